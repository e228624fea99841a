/*
 * Loads the physics sandbox and checks that its lamp is dark at first and lit after 200 steps,
 * which must be long enough for a body to roll onto the pad.
 */
using Hushwood.Game.Content.Sandbox;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Content;

[Collection(RunnerStatics.Name)]
public class SandboxSceneTests
{
    [Fact]
    public void The_physics_sandbox_pad_lights_once_bodies_have_rolled_onto_it()
    {
        using var harness = new SceneHarness().Load(100);
        var glow = harness.Find<PhysicsSandboxLamp>().glow;
        Assert.Equal(0f, glow.Intensity);

        harness.Step(200);
        Assert.True(glow.Intensity > 0f, "nothing reached the pad");
    }
}
