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
        Assert.Same(library.Load<string>("Text/Ru"), library.Load<string>("/Text/Ru/"));
        Assert.Equal(1, runs);
        Assert.Null(library.Load<string>("Text/Eng"));
        Assert.Null(library.Load<int[]>("Text/Ru"));
    }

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
