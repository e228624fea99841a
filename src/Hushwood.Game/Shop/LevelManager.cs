using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Shop;

/// <summary>
/// The level indicator of one upgrade line: every frame the lowest set flag wins, its <see cref="m_b"/>
/// object shows and the other flags clear. With no flag set the objects stay as they are.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public bool level0;
    public bool level1;
    public bool level2;
    public bool level3;
    public bool level4;

    /// <summary>One object per level, 0 to 4.</summary>
    public GameObject[] m_b = [];

    /// <summary>Clears every flag; the objects keep their state.</summary>
    public void allfalse()
    {
        level0 = false;
        level1 = false;
        level2 = false;
        level3 = false;
        level4 = false;
    }

    /// <summary>What a purchase does to its line's indicator: every flag cleared, then the bought level's set.</summary>
    internal void Select(int level)
    {
        level4 = false;
        level0 = false;
        level1 = false;
        level2 = false;
        level3 = false;
        switch (level)
        {
            case 1: level1 = true; break;
            case 2: level2 = true; break;
            case 3: level3 = true; break;
            case 4: level4 = true; break;
        }
    }

    protected override void OnFrame()
    {
        var shown = level0 ? 0 : level1 ? 1 : level2 ? 2 : level3 ? 3 : level4 ? 4 : -1;
        if (shown < 0) return;
        for (var i = 0; i < m_b.Length; i++) m_b[i].SetActive(i == shown);
        level0 = shown == 0;
        level1 = shown == 1;
        level2 = shown == 2;
        level3 = shown == 3;
        level4 = shown == 4;
    }
}
