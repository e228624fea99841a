using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>
/// The modal canvases drawn above a HUD piece's own canvas: the scene's end screens and the
/// runner's lesson, made hidden with the scene. The pause and the video overlay turn modal only
/// while they show, so they are not among them.
/// </summary>
internal sealed class EndScreenCovers
{
    private readonly List<Canvas> _covers = new();

    /// <summary>Finds them once, after the scene is built; <paramref name="piece"/> is any object on the HUD's canvas.</summary>
    public void Find(SceneWorld world, GameObject piece)
    {
        var own = OwnCanvas(piece);
        var canvases = new List<Canvas>();
        world.FindComponents(canvases, includeInactive: true);
        _covers.Clear();
        _covers.AddRange(canvases.Where(canvas => canvas.Modal && canvas.SortOrder > (own?.SortOrder ?? 0)));
    }

    /// <summary>Whether one of them shows now.</summary>
    public bool Up
    {
        get
        {
            foreach (var cover in _covers)
                if (cover.GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    private static Canvas? OwnCanvas(GameObject piece)
    {
        for (var node = piece; node is not null; node = node.Parent)
            if (node.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }
}
