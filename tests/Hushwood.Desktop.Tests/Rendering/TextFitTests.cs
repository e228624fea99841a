using System.Numerics;
using System.Text.RegularExpressions;
using Hushwood.Desktop.Rendering;
using Hushwood.Desktop.Tests.Ads;
using Hushwood.Desktop.Tests.Support;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Platform;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game;
using Hushwood.Game.Localisation;

namespace Hushwood.Desktop.Tests.Rendering;

/// <summary>
/// Every label of every scene, shown or waiting in a closed panel, in both languages, at each text
/// size and at 1280 × 720 and 640 × 360, laid out with the carried font's own advances as the
/// window draws it: no line wider than its box, no lines taller than it.
/// </summary>
[Collection(AdOverlayLanguage.Name)]
public sealed partial class TextFitTests
{
    private static readonly CarriedFontMetrics Font = new();
    private static readonly Vector2[] Screens = [new(1280f, 720f), new(640f, 360f)];

    public static TheoryData<int, float> Cases()
    {
        var cases = new TheoryData<int, float>();
        foreach (var scene in GameCatalog.Create().Indices.Where(i => i < 100))
            foreach (var scale in ComfortPreferences.TextScales) cases.Add(scene, scale);
        return cases;
    }

    public static TheoryData<int> Scenes() => new(GameCatalog.Create().Indices.Where(i => i < 100));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_label_fits_its_box(int scene, float textScale)
    {
        var misfits = new List<string>();
        foreach (var screen in Screens)
            EveryLabel(scene, screen, textScale, (label, fit) =>
            {
                if (!LabelSize.Fits(fit.Measured, fit.Box, Font, Layout, fit.Size)) misfits.Add(Describe(label, fit, screen));
            });
        Assert.True(misfits.Count == 0, $"{misfits.Count} labels do not fit at {textScale:P0}:\n" + string.Join("\n", misfits.Distinct().Take(60)));
    }

    // The smallest window raises small text to a readable size; a label whose box cannot hold it there is drawn too small to read.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_keeps_its_readable_size_in_the_smallest_window(int scene)
    {
        var screen = Screens[^1];
        var scale = Scale(screen);
        var shrunk = new List<string>();
        EveryLabel(scene, screen, 1f, (label, fit) =>
        {
            var wanted = LabelSize.Wanted(fit.Measured, scale, 1f);
            if (fit.Size < wanted * 0.99f) shrunk.Add($"{Describe(label, fit, screen)}: {fit.Size:0.0} px, not {wanted:0.0}");
        });
        Assert.True(shrunk.Count == 0, $"{shrunk.Count} labels are drawn smaller than readable:\n" + string.Join("\n", shrunk.Distinct().Take(60)));
    }

    private static readonly UiTextLayout Layout = new();

    private readonly record struct Fit(Label Measured, ScreenRect Box, float Size);

    /// <summary>Loads <paramref name="scene"/> and hands every label with text, in both languages, to <paramref name="look"/> with the size it is drawn at on <paramref name="screen"/>.</summary>
    private static void EveryLabel(int scene, Vector2 screen, float textScale, Action<Label, Fit> look)
    {
        using var runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(runtime);
        Assert.True(runtime.Scenes.LoadNow(scene));
        runtime.Tick(1f / 60f);
        var labels = new List<Label>();
        runtime.World.FindComponents(labels, includeInactive: true);
        var scale = Scale(screen);
        foreach (var language in new Action[] { LangController.instance!.ChangeLangRUS, LangController.instance.ChangeLangENG })
        {
            language();
            foreach (var label in labels)
            {
                var text = TextOf(label);
                if (text.Length == 0 || label.Color.A <= 0f) continue;
                var box = Place(label.GameObject, new ScreenRect(Vector2.Zero, screen), scale);
                var measured = new Label { Text = text, FontSize = label.FontSize, WordWrap = label.WordWrap };
                look(label, new Fit(measured, box, LabelSize.For(measured, box, Font, Layout, scale, textScale)));
            }
        }
    }

    private static float Scale(Vector2 screen) => MathF.Min(screen.X / UiSystem.ReferenceWidth, screen.Y / UiSystem.ReferenceHeight);

    private static string Describe(Label label, Fit fit, Vector2 screen)
    {
        LabelSize.Fits(fit.Measured, fit.Box, Font, Layout, fit.Size);
        var widest = Layout.Lines.Max(l => l.Width);
        var height = LabelSize.TextHeight(Layout.Lines.Count, fit.Size);
        return $"{Path(label.GameObject)} \"{fit.Measured.Text.Replace("\n", "\\n")}\" at {screen.X}x{screen.Y}: {widest:0} x {height:0} in {fit.Box.Size.X:0} x {fit.Box.Size.Y:0}";
    }

    /// <summary>The label's text as the player reads it now: its id's text in the current language, with the keys and numbers it names filled in.</summary>
    private static string TextOf(Label label)
    {
        var id = label.GameObject.GetComponent<LocalizedText>()?.textID;
        var text = id is null ? label.Text : LangController.instance!.GetText(id);
        return Placeholder().Replace(text, m => char.IsDigit(m.Groups[1].Value[0]) ? "30" : KeyWords.Name(m.Groups[1].Value));
    }

    private static ScreenRect Place(GameObject node, ScreenRect screen, float scale)
    {
        var parent = node.Parent is null ? screen : Place(node.Parent, screen, scale);
        return node.GetComponent<UiRect>() is { } rect ? rect.PlaceIn(parent, scale) : parent;
    }

    private static string Path(GameObject node) => node.Parent is null ? node.Name : $"{Path(node.Parent)}/{node.Name}";

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
