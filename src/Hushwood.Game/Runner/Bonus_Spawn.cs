using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>
/// The bonus spawner: draws one of four bonus kinds and shows that kind's pickup once it is
/// unlocked; a locked draw hides its pickup and is drawn again, at least once per frame.
/// </summary>
public sealed class Bonus_Spawn : Behaviour
{
    public GameObject? bonus;
    public GameObject[] bonus_massive = [];
    public GameObject? bonus1;
    public GameObject? bonus2;
    public GameObject? bonus3;
    public GameObject? bonus4;
    public int rand;
    public bool updater = true;

    protected override void OnStart()
    {
        Draw();
        updater = true;
    }

    public void Generate()
    {
        Draw();
        updater = true;
        bonus1?.SetActive(false);
        bonus2?.SetActive(false);
        bonus3?.SetActive(false);
        bonus4?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!updater) return;
        var count = Math.Min(4, bonus_massive.Length);
        for (var i = 0; i < count; i++)
        {
            // Each test reads the current draw afresh: a redraw made here is examined by the higher indices.
            if (bonus == bonus_massive[i] && IsUnlocked(bonus))
            {
                Pickup(i)?.SetActive(true);
                updater = false;
            }
            if (bonus == bonus_massive[i] && !IsUnlocked(bonus))
            {
                Pickup(i)?.SetActive(false);
                Generate();
            }
        }
    }

    private void Draw()
    {
        if (bonus_massive.Length == 0) return;
        rand = Runtime.Random.Range(0, bonus_massive.Length);
        bonus = bonus_massive[rand];
    }

    private static bool IsUnlocked(GameObject? entry) => entry?.GetComponent<chekbuyM>() is { buy: true };

    private GameObject? Pickup(int index) => index switch
    {
        0 => bonus1,
        1 => bonus2,
        2 => bonus3,
        _ => bonus4,
    };
}
