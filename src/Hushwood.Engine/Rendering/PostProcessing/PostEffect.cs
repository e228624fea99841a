namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// One effect of a <see cref="PostProcessingProfile"/>: an enabled flag and a settings record. The
/// renderer draws the effect only while <see cref="Enabled"/>; the settings are kept either way.
/// A new record is disabled and holds the stack's defaults.
/// </summary>
public class PostEffect<TSettings> : IPostEffect where TSettings : struct, IEffectSettings<TSettings>
{
    private TSettings _settings = TSettings.Default;

    public bool Enabled { get; set; }

    /// <summary>The whole settings record, read and written as one value.</summary>
    public virtual TSettings Settings
    {
        get => _settings;
        set => _settings = value;
    }

    public Type SettingsType => typeof(TSettings);

    /// <summary>Takes the other record's flag and settings.</summary>
    public void CopyFrom(PostEffect<TSettings> other)
    {
        Enabled = other.Enabled;
        Settings = other.Settings;
    }

    public void CopyFrom(IPostEffect other) => CopyFrom((PostEffect<TSettings>)other);
}
