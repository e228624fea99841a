using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>The start countdown: holds the world at a tenth of its speed while it shows 3, 2, 1, 0.</summary>
public sealed class GamingStart : Behaviour
{
    public int timer = 3;
    public Label? text_timer;
    private float x;
    private readonly NumberText _shown = new();

    protected override void OnStart()
    {
        Runtime.Clock.TimeScale = 0.1f;
        x = 0f;
    }

    protected override void OnPhysicsStep()
    {
        _shown.Show(text_timer, timer);
        x += Runtime.Clock.FixedStep;
        if (x > 0.1f)
        {
            timer -= 1;
            x = 0f;
        }
        if (timer < 0)
        {
            Runtime.Clock.TimeScale = 1f;
            timer = 3;
            GameObject.SetActive(false);
        }
    }
}
