using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. Anchors are fractions (0..1) of the
/// parent rectangle; where <see cref="AnchorMin"/> and <see cref="AnchorMax"/> differ on an axis the
/// rectangle stretches between them and <see cref="Size"/> is added to that span (negative
/// insets it). The pivot (fractions of this rectangle) sits at the anchors' point plus
/// <see cref="AnchoredPosition"/>. Sizes and positions are reference pixels of the 1920 × 1080
/// canvas, multiplied by the UI scale factor when laid out; the object's local scale (X, Y)
/// scales this rectangle about its pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The object's local position (X, Y): UI objects move, and animate, through their transform.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The first image on this object, found when it was added, so drawing never searches for it.</summary>
    public UiImage? Image { get; private set; }

    /// <summary>The first button on this object, found when it was added.</summary>
    public Button? Button { get; private set; }

    /// <summary>The rectangle on the parent object, as the last layout found it (null when the parent has none).</summary>
    public UiRect? ParentRect { get; internal set; }

    /// <summary>Where the last layout put this rectangle, in screen pixels.</summary>
    public ScreenRect ScreenRect { get; private set; }

    /// <summary>Laid out in the last layout pass and still active: it is drawn and takes input.</summary>
    public bool IsShown => LayoutPass != 0 && LayoutPass == Runtime.Ui.LayoutPass && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    /// <summary>Shown and not on a touch-only canvas that is put away: what the renderer draws.</summary>
    public bool IsDrawn => IsShown && !Hidden;

    /// <summary>On a touch-only canvas while touch controls are put away: keys reach it, pointers and eyes do not.</summary>
    internal bool Hidden { get; set; }

    internal int LayoutPass { get; private set; }

    internal override void OnAttached()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiWidget widget) Link(widget);
    }

    /// <summary>Keeps the object's first image and first button, whichever of them and this rectangle came first.</summary>
    internal void Link(UiWidget widget)
    {
        if (widget is UiImage image) Image ??= image;
        else if (widget is Button button) Button ??= button;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public UiRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// Creates a child UI object under <paramref name="parent"/> anchored at one point of it, with
    /// its pivot at that same point unless given.
    /// </summary>
    public static UiRect Create(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = parent.CreateChild(name).AddComponent(new UiRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot ?? anchor, Size = size });
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Creates a child UI object stretched over the whole of <paramref name="parent"/>, inset on every side.</summary>
    public static UiRect CreateFilling(GameObject parent, string name, float inset = 0f) =>
        parent.CreateChild(name).AddComponent(new UiRect()).Fill(inset);

    /// <summary>Where this rectangle would sit inside <paramref name="parent"/> at <paramref name="scaleFactor"/>, shown or not; nothing is changed.</summary>
    public ScreenRect PlaceIn(ScreenRect parent, float scaleFactor)
    {
        var low = parent.Min + parent.Size * AnchorMin;
        var high = parent.Min + parent.Size * AnchorMax;
        var span = high - low;
        var local = Transform.LocalScale;
        var size = Vector2.Max(Vector2.Zero, (span + Size * scaleFactor) * new Vector2(local.X, local.Y));
        var pivotPoint = low + span * Pivot + AnchoredPosition * scaleFactor;
        return new ScreenRect(pivotPoint - size * Pivot, size);
    }

    internal ScreenRect Resolve(ScreenRect parent, float scaleFactor, int pass)
    {
        ScreenRect = PlaceIn(parent, scaleFactor);
        LayoutPass = pass;
        return ScreenRect;
    }
}
