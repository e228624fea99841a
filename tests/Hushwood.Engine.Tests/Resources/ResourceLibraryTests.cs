/*
 * Checks a library that maps paths to generator functions and keeps what they make. A generator
 * runs on the first load or on the background thread, and its result is then shared by later
 * loads. Lookups go by path and by type.
 */
using Hushwood.Engine.Resources;

namespace Hushwood.Engine.Tests.Resources;

public class ResourceLibraryTests
{
    [Fact]
    public void A_generator_runs_once_on_first_load_whatever_the_slashes_and_case()
    {
        var library = new ResourceLibrary();
        var runs = 0;
        library.Register("Text/Ru", () => { runs++; return "<lang/>"; });

        Assert.Equal(0, runs);
        Assert.Equal("<lang/>", library.Load<string>("text\\ru"));
        // Case, backslashes and outer slashes are ignored, so these spellings reach one stored
        // object.
        Assert.Same(library.Load<string>("Text/Ru"), library.Load<string>("/Text/Ru/"));
        Assert.Equal(1, runs);
        Assert.Null(library.Load<string>("Text/Eng"));
        // A path that exists but holds another type gives null, just like an unknown path.
        Assert.Null(library.Load<int[]>("Text/Ru"));
    }

    [Fact]
    public void Resources_of_a_kind_made_in_the_background_are_made_once_and_a_failing_one_fails_its_load_instead()
    {
        var library = new ResourceLibrary();
        var runs = 0;
        // The generator may run on the background thread, hence the interlocked count.
        library.Register("Audio/Wind", () => { Interlocked.Increment(ref runs); return "wind"; });
        library.Register("Audio/Broken", string () => throw new InvalidOperationException("no such tune"));
        var boxes = 0;
        library.Register("Meshes/Box", () => { boxes++; return new[] { 1 }; });

        var wind = library.Load<string>("Audio/Wind");
        // The time limit turns a hung worker into a failed test.
        Assert.True(library.MakeInBackground<string>().Join(TimeSpan.FromSeconds(10)));

        Assert.Equal(1, runs);
        Assert.Equal(0, boxes); // not of the kind asked for
        Assert.Same(wind, library.Load<string>("Audio/Wind"));
        // The error does not escape on the worker; it reaches whoever loads that path.
        Assert.Equal("no such tune", Assert.Throws<InvalidOperationException>(() => library.Load<string>("Audio/Broken")).Message);
    }

    /// <summary>
    /// Stepsister shares the leading text but not the folder, and count is of another type.
    /// Registering step2 first shows that the result is sorted by path.
    /// </summary>
    [Fact]
    public void A_folder_loads_everything_of_the_type_beneath_it_in_path_order()
    {
        var library = new ResourceLibrary();
        library.Register("Audio/Steps/step2", () => "two");
        library.Register("Audio/Steps/step1", () => "one");
        library.Register("Audio/Stepsister", () => "not in the folder");
        library.Register("Audio/Steps/count", () => new[] { 2 });

        Assert.Equal(["one", "two"], library.LoadAll<string>("Audio\\Steps\\"));
    }
}
