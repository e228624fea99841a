using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The flashlight: its button switches the light, which drains the battery gauge by a hundredth
/// every tick of <see cref="timeconst"/> seconds while on. An empty battery forces the light off
/// and shows the empty indicator; a pickup or a rewarded video fills it again.
/// </summary>
public sealed class Fonarik : Behaviour
{
    /// <summary>Tick period with no flashlight upgrade bought.</summary>
    internal const float FirstTickPeriod = 0.25f;

    private const float DrainPerTick = 0.01f;

    public GameObject? fonar;
    public UiImage? battarey;
    public GameObject? pods;
    internal float time1;
    public float timeconst;
    public GameObject? fonarsel;
    private readonly SixtyHertzSteps _steps = new();

    private float Charge => battarey?.FillAmount ?? 0f;

    /// <summary>The flashlight button: switches a charged light, or shows the hint when the battery is empty.</summary>
    public void OnButton()
    {
        if (Charge > 0f)
        {
            fonar?.SetActive(!fonar.ActiveSelf);
            return;
        }
        pods?.SetActive(true);
    }

    /// <summary>Fills the battery; the light stays as it is.</summary>
    public void AddFonar()
    {
        if (battarey is not null) battarey.FillAmount = 1f;
    }

    protected override void OnStart() => timeconst = Runtime.Store.GetFloat("fup", FirstTickPeriod);

    protected override void OnFrame()
    {
        // In the hierarchy: a caught player's light is out with them, and drains nothing behind the death screen.
        if (fonar is { ActiveInHierarchy: true })
        {
            // Ticks counted in sixtieths of a second last as long at any frame rate.
            var ticks = _steps.Ticks(Runtime.Clock, ref time1, timeconst);
            if (ticks > 0 && battarey is not null) battarey.FillAmount -= DrainPerTick * ticks;
        }
        if (Charge <= 0f)
        {
            fonar?.SetActive(false);
            fonarsel?.SetActive(true);
        }
        if (Charge > 0f) fonarsel?.SetActive(false);
    }
}
