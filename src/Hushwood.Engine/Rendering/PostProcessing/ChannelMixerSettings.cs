using System.Numerics;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>Each output channel as a weighted sum of the input's red, green and blue; the defaults are the identity.</summary>
public record struct ChannelMixerSettings
{
    /// <summary>Output red = dot(Red, input rgb); each weight −2..2.</summary>
    public Vector3 Red;

    /// <summary>Output green = dot(Green, input rgb).</summary>
    public Vector3 Green;

    /// <summary>Output blue = dot(Blue, input rgb).</summary>
    public Vector3 Blue;

    /// <summary>Which output channel an editor shows: 0 red, 1 green, 2 blue. Not drawn.</summary>
    public int CurrentEditingChannel;

    public static ChannelMixerSettings Default => new()
    {
        Red = Vector3.UnitX,
        Green = Vector3.UnitY,
        Blue = Vector3.UnitZ,
        CurrentEditingChannel = 0,
    };
}
