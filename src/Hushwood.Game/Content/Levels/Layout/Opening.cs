namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A gap in a wall: centre along the wall, width, top above the wall's foot, and an optional sill (a low hole).</summary>
internal readonly record struct Opening(float Center, float Width = 1.3f, float Height = Opening.DoorHeight, float Sill = 0f)
{
    public const float DoorHeight = 2.2f;
}
