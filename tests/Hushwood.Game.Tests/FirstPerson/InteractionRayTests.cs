/*
 * Checks what the interaction ray selects, and that outline and button follow the selection. The
 * tests place boxes ahead of the eye in an InteractionWorld and run a frame, in which the ray
 * updates lastInteractive; a press of the button then acts on that selection.
 */
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Tests.FirstPerson;

public class InteractionRayTests
{
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2f, true)] // exactly at reach
    [InlineData(2.01f, false)]
    public void What_lies_within_reach_is_selected_with_its_outline_and_the_button(float faceDistance, bool selected)
    {
        using var world = new InteractionWorld();
        var door = world.Thing(new Door(), faceDistance);

        world.Frames();

        Assert.Equal(selected ? door : null, world.Ray.lastInteractive);
        Assert.Equal(selected, door.Outlined);
        Assert.Equal(selected, world.Button.ActiveSelf);
        // A hit is reported even at 2.01 m: hasHit covers more distance than selection does.
        Assert.True(world.Ray.hasHit);
    }

    [Fact]
    public void Only_the_nearest_hit_counts_so_a_wall_blocks_and_an_untagged_or_bare_object_selects_nothing()
    {
        using var world = new InteractionWorld();
        var far = world.Thing(new Door(), 1.5f);
        var near = world.Thing(new Door(), 1f);
        world.Frames();
        Assert.Same(near, world.Ray.lastInteractive);
        Assert.False(far.Outlined);

        var wall = world.Wall(0.5f);
        world.Frames();
        Assert.Null(world.Ray.lastInteractive);
        Assert.False(near.Outlined);
        Assert.False(world.Button.ActiveSelf);

        wall.Tag = "Interactive"; // tagged, yet with no interactive behaviour
        world.Frames();
        Assert.Null(world.Ray.lastInteractive);
        Assert.False(world.Button.ActiveSelf);
    }

    [Fact]
    public void Looking_on_sets_nothing_again_and_turning_to_another_object_moves_the_outline()
    {
        using var world = new InteractionWorld();
        var left = world.Thing(new Door(), 1f);
        // The box spans 0.7 m to 1.7 m to the right, so a ray straight ahead misses it.
        var right = world.Thing(new Door(), 1f, side: 1.2f);
        world.Frames();
        Assert.True(left.Outlined);

        // Whatever hides them now stays in charge: the ray does not set them again.
        left.Outlined = false;
        world.Button.SetActive(false);
        world.Frames(10);
        Assert.False(left.Outlined);
        Assert.False(world.Button.ActiveSelf);

        // Both are set back by hand, so the outline found cleared below was cleared by the ray.
        left.Outlined = true;
        world.Button.SetActive(true);
        // Aims at the centre of the right box, 1 m to its face plus half its depth; the ray meets
        // that face about 1.28 m away, within the 2 m reach.
        world.LookAt(1.2f, 1.5f);
        world.Frames();
        Assert.Same(right, world.Ray.lastInteractive);
        Assert.False(left.Outlined);
        Assert.True(right.Outlined);
        Assert.True(world.Button.ActiveSelf);
    }

    [Fact]
    public void A_removed_selection_is_let_go_and_the_button_hidden()
    {
        using var world = new InteractionWorld();
        var counter = world.World.UiObject("Keys").AddComponent(new KeyUI());
        var key = world.Thing(new KeyAdd { uiKey = counter.GameObject }, 1f);
        world.Frames();
        Assert.Same(key, world.Ray.lastInteractive);

        world.Use();
        Assert.True(key.IsRemoved);
        world.Ray.OnInteractionButtonClick(); // the selection is gone: nothing happens
        world.Frames();

        // The count is 1 after two presses, so the second one found no key to take again.
        Assert.Equal(1, counter.key);
        Assert.Null(world.Ray.lastInteractive);
        Assert.False(world.Button.ActiveSelf);
    }
}
