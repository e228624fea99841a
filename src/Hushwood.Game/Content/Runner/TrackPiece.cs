namespace Hushwood.Game.Content.Runner;

/// <summary>One thing laid on the road, in its chunk's coordinates; lanes are −1 (left), 0 and 1 (right), z runs along the road.</summary>
internal abstract record TrackPiece;
