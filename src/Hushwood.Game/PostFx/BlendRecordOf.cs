/*
 * Casts untyped effects to one settings type, lets TSettings.Blend write into the receiver's own
 * field, then copies that field to the working effect.
 */
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Game.PostFx;

/// <summary>A receiver's blend record of one kind of settings, reached through its field.</summary>
internal sealed class BlendRecord<TSettings>(BlendRecord<TSettings>.Field field) : BlendRecord
    where TSettings : struct, IEffectSettings<TSettings>
{
    /// <summary>
    /// Returns by ref, so the blend changes the receiver's field and not a copy of the struct.
    /// </summary>
    public delegate ref TSettings Field(PostProcessVolumeReceiver receiver);

    public override Type SettingsType => typeof(TSettings);

    public override void Blend(PostProcessVolumeReceiver receiver, IPostEffect from, IPostEffect zone, IPostEffect working, float p)
    {
        var zoneEffect = (PostEffect<TSettings>)zone;
        // Leaves the working effect untouched, flag included; under other rules an off zone still
        // passes its flag on below.
        if (TSettings.ZoneRule == ZoneRule.BlendWhileOn && !zoneEffect.Enabled) return;
        var workingEffect = (PostEffect<TSettings>)working;
        workingEffect.Enabled = zoneEffect.Enabled;
        if (!zoneEffect.Enabled || TSettings.ZoneRule == ZoneRule.FlagOnly) return;
        ref var blend = ref field(receiver);
        TSettings.Blend(ref blend, ((PostEffect<TSettings>)from).Settings, zoneEffect.Settings, p);
        workingEffect.Settings = blend;
    }
}
