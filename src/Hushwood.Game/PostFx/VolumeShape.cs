namespace Hushwood.Game.PostFx;

/// <summary>Which trigger of a <see cref="PostProcessVolume"/> is live and which blend rule it uses.</summary>
public enum VolumeShape
{
    BOX = 0,
    SPHERE = 1,
}
