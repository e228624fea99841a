namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>The night's countdown as the clock shows it: <paramref name="Seconds"/>, then <paramref name="Minutes"/> less one more minute blocks.</summary>
internal sealed record Night(float Minutes, float Seconds);
