using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>
/// The review prompt. "indx" counts the games started from the menu; the prompt shows at a scene
/// start when the count reaches the one it waits for ("indx_later", at first 2). "Later" waits
/// <see cref="LaterGames"/> games more; rating ends the asking for good.
/// </summary>
public sealed class ShowOtzyv : Behaviour
{
    public const string CountKey = "indx";
    public const string AskAtKey = "indx_later";
    public const int FirstAsk = 2;
    public const int LaterGames = 3;
    private const int NeverAgain = -1;

    public GameObject? otzyv;
    public int index;

    protected override void OnStart()
    {
        index = Runtime.Store.GetInt(CountKey, 0);
        if (index == Runtime.Store.GetInt(AskAtKey, FirstAsk)) otzyv?.SetActive(true);
    }

    /// <summary>A game started: the counter plus one.</summary>
    public void indplus()
    {
        index++;
        Runtime.Store.SetInt(CountKey, index);
    }

    /// <summary>"Later": asked again after a few more games, not at every launch.</summary>
    public void later() => Runtime.Store.SetInt(AskAtKey, index + LaterGames);

    /// <summary>Rated: never asked again.</summary>
    public void rated()
    {
        indplus();
        Runtime.Store.SetInt(AskAtKey, NeverAgain);
    }
}
