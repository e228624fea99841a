namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Any one effect of a look, whatever its settings: what a profile, a zone and a receiver walk
/// when they treat all thirteen alike, in the order of <see cref="PostProcessingProfile.Effects"/>.
/// </summary>
public interface IPostEffect
{
    bool Enabled { get; set; }

    /// <summary>The settings record's type: two lists line up when their effects' types do.</summary>
    Type SettingsType { get; }

    /// <summary>Takes the other record's flag and settings; it must be the same effect.</summary>
    void CopyFrom(IPostEffect other);
}
