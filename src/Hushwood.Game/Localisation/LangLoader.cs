using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Localisation;

/// <summary>Makes sure a language controller exists when the scene is created: the one already running, else a new one from the template.</summary>
public sealed class LangLoader : Behaviour
{
    public LangController? langController;

    protected override void OnCreate()
    {
        langController = Runtime.World.FindComponent<LangController>();
        if (langController is not null) return;
        var template = Runtime.Resources.Load<ObjectTemplate>(LangController.TemplatePath);
        if (template is null)
        {
            Runtime.Log.Error($"no template '{LangController.TemplatePath}'; texts show as errors");
            return;
        }
        langController = Runtime.World.Instantiate(template).GetComponent<LangController>();
    }
}
