using Hushwood.Engine.Navigation;
using Hushwood.Engine.Scenes;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Enemies;

/// <summary>
/// Wakes the monster at the first key and makes it faster and keener with more: one key 3.5 and
/// 20, three keys 5 and 30, four keys 6 and 35. Written every frame from the first key on.
/// </summary>
public sealed class HighBalans : Behaviour
{
    private static readonly (int Keys, float Speed, float Radius)[] Rows = [(1, 3.5f, 20f), (3, 5f, 30f), (4, 6f, 35f)];

    public GameObject? kluchi;
    public GameObject? monstr;
    private KeyUI? _keys;
    private shipenie? _effect;
    private NavAgent? _agent;
    private AI? _ai;

    protected override void OnStart()
    {
        _keys = kluchi?.GetComponent<KeyUI>();
        _effect = GameObject.GetComponent<shipenie>();
        _agent = monstr?.GetComponent<NavAgent>();
        _ai = monstr?.GetComponent<AI>();
    }

    protected override void OnFrame()
    {
        if (_keys is null) return;
        var k = _keys.key;
        foreach (var (keys, speed, radius) in Rows)
        {
            if (k < keys) continue;
            if (keys == 1)
            {
                if (_effect is not null) _effect.active = true;
                monstr?.SetActive(true);
            }
            if (_agent is not null) _agent.Speed = speed;
            if (_ai is not null) _ai.Radius = radius;
        }
    }
}
