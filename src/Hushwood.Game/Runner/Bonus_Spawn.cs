using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>
/// The bonus spawner: draws one of the unlocked bonus kinds and shows that kind's pickup. With no
/// kind unlocked it shows none and draws nothing, however many frames it waits, so the random
/// source the road is drawn from moves the same at any frame rate.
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

    protected override void OnStart() => updater = true;

    public void Generate()
    {
        updater = true;
        HideAll();
    }

    protected override void OnFrame()
    {
        if (!updater) return;
        var count = Math.Min(4, bonus_massive.Length);
        var unlocked = 0;
        for (var i = 0; i < count; i++)
            if (IsUnlocked(bonus_massive[i])) unlocked++;
        if (unlocked == 0)
        {
            HideAll();
            return;
        }
        var pick = Runtime.Random.Range(0, unlocked);
        for (var i = 0; i < count; i++)
        {
            if (!IsUnlocked(bonus_massive[i]) || pick-- > 0) continue;
            rand = i;
            bonus = bonus_massive[i];
            Pickup(i)?.SetActive(true);
            updater = false;
            return;
        }
    }

    private void HideAll()
    {
        bonus1?.SetActive(false);
        bonus2?.SetActive(false);
        bonus3?.SetActive(false);
        bonus4?.SetActive(false);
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
