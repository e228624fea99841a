using Hushwood.Engine.Scenes;
using Hushwood.Engine.Time;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>The run's score: a point each time a pace interval of scaled time passes while the run moves; the best score is saved the moment it is beaten.</summary>
public sealed class Ochki : Behaviour
{
    public int ochki;
    public Label? ochki_text;
    public int ochki_record;
    public Label? ochki_rec_txt;
    public bool beg;
    public static Ochki? instance;
    public Label? ochki_dubl;

    /// <summary>The rig and the start countdown: points fall only while the rig moves and the countdown is over.</summary>
    public RunCamera? run;
    public GameObject? countdown;
    private float speednabor;
    public float speed;
    private readonly NumberText _score = new();
    private readonly NumberText _second = new();
    private readonly NumberText _record = new();
    private readonly SixtyHertzSteps _steps = new();

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        ochki_record = Runtime.Store.GetInt("ochk", ochki_record);
        beg = true;
    }

    protected override void OnFrame()
    {
        // The pace runs in sixtieths of a second, so a short pace scores as fast at any frame rate;
        // a pause takes no steps, so a pace at or below zero counts no points then.
        if (beg && RunMoves)
        {
            var points = _steps.Ticks(Runtime.Clock, ref speednabor, speed);
            if (points > 0) ochki = Saturating.Add(ochki, points);
        }
        _score.Show(ochki_text, ochki);
        if (ochki > ochki_record)
        {
            ochki_record = ochki;
            Runtime.Store.SetInt("ochk", ochki_record);
        }
        _second.Show(ochki_dubl, ochki);
        _record.Show(ochki_rec_txt, ochki_record);
    }

    private bool RunMoves => (run is null || run.speed > 0f) && countdown is not { ActiveInHierarchy: true };
}
