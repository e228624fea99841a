using Hushwood.Engine;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels;

/// <summary>The authoring step a level editor would run: an outline for every interactive object, built once and hidden for play.</summary>
internal static class LevelOutlines
{
    public static void Build(GameRuntime runtime)
    {
        var usable = new List<Interactive>();
        runtime.World.FindComponents(usable);
        foreach (var item in usable)
        {
            var outline = item.GameObject.GetComponent<Outline>() ?? item.GameObject.AddComponent(new Outline());
            if (outline.Created) continue;
            outline.Create();
            outline.Visible = false;
        }
    }
}
