/*
 * Checks how POSIX locale strings become culture names: the encoding and modifier are dropped and
 * the underscore becomes a hyphen, while C, POSIX and empty text give null.
 */
using Hushwood.Desktop.Host;

namespace Hushwood.Desktop.Tests.Host;

public class SystemLanguageProbeTests
{
    [Theory]
    [InlineData("ru_RU.UTF-8", "ru-RU")]
    [InlineData("en_GB", "en-GB")]
    [InlineData("uk_UA.UTF-8@euro", "uk-UA")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void Locale_variables_become_culture_names(string locale, string? expected) =>
        Assert.Equal(expected, SystemLanguageProbe.FromLocale(locale));

    [Fact]
    public void The_first_variable_that_names_a_language_wins()
    {
        // LC_ALL is set but names no language, so the search must go on to LANG.
        var variables = new Dictionary<string, string> { ["LC_ALL"] = "C", ["LANG"] = "ru_RU.UTF-8" };
        Assert.Equal("ru-RU", SystemLanguageProbe.Read(name => variables.GetValueOrDefault(name)));
    }
}
