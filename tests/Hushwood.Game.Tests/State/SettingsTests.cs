/*
 * Covers two small settings components in a RunnerWorld, with no scene loaded. ShowOtzyv reads a
 * stored counter when it starts, shows its prompt at one value and stores the next count on
 * request; UR_scr turns each button method into a lookup in the platform's links, which the test
 * replaces along with the function that opens an address.
 */
using Hushwood.Game.State;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.State;

[Collection(RunnerStatics.Name)]
public class SettingsTests
{
    [Theory]
    [InlineData(null, 0, false, 1)]
    [InlineData(1, 1, false, 2)]
    [InlineData(2, 2, true, 3)]
    [InlineData(3, 3, false, 4)]
    public void The_review_prompt_shows_only_while_the_counter_is_two(int? saved, int loaded, bool shown, int afterPlus)
    {
        using var world = new RunnerWorld();
        if (saved is { } value) world.Runtime.Store.SetInt("indx", value);
        var prompt = world.Create("prompt");
        // Inactive from the outset, so an active prompt can only be the component's doing.
        prompt.SetActive(false);
        var review = world.Add(new ShowOtzyv { otzyv = prompt });
        world.Frames(1);

        Assert.Equal(loaded, review.index);
        Assert.Equal(shown, prompt.ActiveSelf);

        review.indplus();
        // The raised count goes to the store: a saved 2 shows the prompt and becomes 3, a value
        // whose own row shows none.
        Assert.Equal(afterPlus, world.Runtime.Store.GetInt("indx"));
    }

    [Fact]
    public void Each_link_button_opens_its_page_and_a_page_the_build_lacks_is_logged()
    {
        using var world = new RunnerWorld();
        var opened = new List<string>();
        var platform = world.Runtime.Platform;
        platform.OpenUrl = opened.Add;
        // Holds no "game2" entry, so of the six calls below five open an address and the last one
        // leaves a log line instead.
        platform.Links = new Dictionary<string, string>
        {
            ["review"] = "https://example.org/review", ["group"] = "https://example.org/group", ["videos"] = "https://example.org/videos",
            ["photos"] = "https://example.org/photos", ["game1"] = "https://example.org/game1",
        };
        var links = world.Add(new UR_scr());

        links.GPotzyv();
        links.VK();
        links.ytb();
        links.inst();
        links.Korvan();
        links.Mobrey();

        // Compares the last segment of each address, in the order of the calls.
        Assert.Equal(["review", "group", "videos", "photos", "game1"], opened.Select(address => address.Split('/')[^1]));
        Assert.Contains(world.Runtime.Log.Recent, line => line.Contains("game2", StringComparison.Ordinal));
    }
}
