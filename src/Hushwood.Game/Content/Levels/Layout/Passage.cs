namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A way between two rooms; through <paramref name="Door"/> when it has one, which <paramref name="OpenedBy"/> (a key or a lever) opens if it is locked.</summary>
internal sealed record Passage(Room From, Room To, Spot? Door = null, Spot? OpenedBy = null);
