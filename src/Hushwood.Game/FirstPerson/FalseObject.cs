using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// Switches its own object off after <see cref="time"/> seconds of scaled time. The reset writes
/// 5, so once shown again by something else it stays for 5 seconds whatever the level first set.
/// </summary>
public sealed class FalseObject : Behaviour
{
    private const float LaterPeriod = 5f;

    public float time = 5f;
    private float time1;

    protected override void OnFrame()
    {
        time1 += Runtime.Clock.DeltaTime;
        if (!(time < time1)) return;
        GameObject.SetActive(false);
        time = LaterPeriod;
        time1 = 0f;
    }
}
