/*
 * Guards three parallel lists of effects that are paired up by index: the profile's, the zone's
 * and the receiver's blend records. The first test pins their order and completeness by
 * reflection, and the other two rely on that order when they compare entry i with entry i. Change
 * pushes an effect off its defaults and SettingsOf reads it back, both through reflection, so the
 * loops need no code per effect. ZoneWorld supplies the zones and cameras and is disposed after
 * each test.
 */
using System.Numerics;
using System.Reflection;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Tests.PostFx;

/// <summary>
/// The profile, a zone and the receiver walk one ordered list of the thirteen effects: each named
/// effect must be in its list, in the same place, and every one of them must be copied and blended.
/// </summary>
public sealed class EffectTableTests : IDisposable
{
    private readonly ZoneWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheProfileTheZoneAndTheReceiverListEveryEffectInOneOrder()
    {
        var profile = new PostProcessingProfile();
        var zone = _world.Zone(Vector3.Zero, _ => { });
        var order = profile.Effects.Select(e => e.SettingsType).ToArray();

        Assert.Equal(13, order.Length);
        Assert.Equal(order, zone.Effects.Select(e => e.SettingsType));
        Assert.Equal(order, PostProcessVolumeReceiver.Records.Select(r => r.SettingsType));
        // Every effect the classes name is in their list, and every blend record has its effect.
        Assert.Equal(Effects(profile.GetType().GetProperties().Select(p => p.GetValue(profile))), profile.Effects.ToHashSet());
        // The zone holds its effects in public fields where the profile uses properties; a field
        // missing from the zone's list makes the two sets differ.
        Assert.Equal(Effects(typeof(PostProcessVolume).GetFields().Select(f => f.GetValue(zone))), zone.Effects.ToHashSet());
        // Takes the receiver's public settings fields in the order reflection returns them, so
        // moving one out of list order fails the next check.
        var recordTypes = typeof(PostProcessVolumeReceiver).GetFields().Select(f => f.FieldType).Where(IsSettings).ToArray();
        Assert.Equal(order, recordTypes);
    }

    [Fact]
    public void EveryEffectIsCopiedWithItsFlagAndSettings()
    {
        var from = new PostProcessingProfile();
        // Changing the source before either copy is made means an effect that a copy skips still
        // shows its defaults and fails the comparison below.
        foreach (var effect in from.Effects) Change(effect);

        var copy = from.Duplicate();
        var zone = _world.Zone(Vector3.Zero, z => z._ResetProfile = from);
        zone.ResetValues();

        for (var i = 0; i < from.Effects.Count; i++)
        {
            Assert.True(copy.Effects[i].Enabled, $"{from.Effects[i].SettingsType.Name} flag not copied");
            Assert.Equal(SettingsOf(from.Effects[i]), SettingsOf(copy.Effects[i]));
            Assert.True(zone.Effects[i].Enabled, $"{from.Effects[i].SettingsType.Name} flag not reset into the zone");
            Assert.Equal(SettingsOf(from.Effects[i]), SettingsOf(zone.Effects[i]));
        }
    }

    [Fact]
    public void EveryEffectWithSettingsIsBlendedIntoTheWorkingCopy()
    {
        var receiver = _world.Camera(new Vector3(0f, 0f, -20f), new PostProcessingProfile());
        // The step lets the receiver start and make its working copy. None follows the zone's
        // creation, so the blend comes from the direct SetValues call alone.
        _world.Harness.Step();
        var zone = _world.Zone(Vector3.Zero, z =>
        {
            foreach (var effect in z.Effects) Change(effect);
        });

        receiver.SetValues(zone, 1f);

        var working = receiver._profileCopy!;
        for (var i = 0; i < working.Effects.Count; i++)
        {
            var effect = working.Effects[i];
            Assert.True(effect.Enabled, $"{effect.SettingsType.Name} not switched on by the zone");
            if (effect.SettingsType == typeof(DitheringSettings)) continue; // nothing to blend
            // Differing from both a freshly created record and the base's values shows that
            // something of the zone's shifted settings arrived.
            Assert.NotEqual(Activator.CreateInstance(effect.SettingsType), SettingsOf(effect));
            Assert.NotEqual(SettingsOf(new PostProcessingProfile().Effects[i]), SettingsOf(effect));
        }
    }

    /// <summary>Switches the effect on and moves every number of its settings (nested records too) off its default.</summary>
    private static void Change(IPostEffect effect)
    {
        effect.Enabled = true;
        // BloomSettings serves to spell the property name; the lookup runs on the effect's own
        // runtime type.
        var property = effect.GetType().GetProperty(nameof(PostEffect<BloomSettings>.Settings))!;
        property.SetValue(effect, Shifted(property.GetValue(effect)!));
    }

    private static object Shifted(object settings)
    {
        foreach (var field in settings.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(settings);
            switch (value)
            {
                case float number: field.SetValue(settings, number + 0.25f); break;
                case int number: field.SetValue(settings, number + 2); break;
                case Vector2 vector: field.SetValue(settings, vector + new Vector2(0.25f)); break;
                case Vector3 vector: field.SetValue(settings, vector + new Vector3(0.25f)); break;
                case Engine.Rendering.Color color: field.SetValue(settings, new Engine.Rendering.Color(color.R + 0.25f, color.G, color.B, color.A)); break;
                // GetValue hands out a boxed copy of a nested struct, so the shifted copy has to
                // be written back. Booleans, enums and reference values match no case and keep
                // their value.
                case { } nested when field.FieldType.IsValueType && !field.FieldType.IsEnum && !field.FieldType.IsPrimitive: field.SetValue(settings, Shifted(nested)); break;
            }
        }
        return settings;
    }

    private static object SettingsOf(IPostEffect effect) => effect.GetType().GetProperty(nameof(PostEffect<BloomSettings>.Settings))!.GetValue(effect)!;

    private static HashSet<IPostEffect> Effects(IEnumerable<object?> members) => members.OfType<IPostEffect>().ToHashSet();

    private static bool IsSettings(Type type) =>
        type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEffectSettings<>));
}
