using Hushwood.Engine.Audio;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>One caption on the board: what it says, for which source, and when it was last heard.</summary>
internal sealed class CaptionLine(Label label, UiImage backdrop)
{
    public Label Label { get; } = label;

    public UiImage Backdrop { get; } = backdrop;

    public string? CaptionId;
    public AudioSource? Source;
    public string? DirectionId;
    public string? DistanceId;
    public double LastHeard = double.NegativeInfinity;

    public bool Shows(string captionId, AudioSource? source) => CaptionId == captionId && Source == source;
}
