/*
 * Checks how locale variables from the environment are turned into one of the game's language
 * names, or into null when none fits. Encoding and modifier suffixes do not matter, as
 * fr_CA.UTF-8@euro still gives french.
 */
namespace Difframa.Game.Tests.settings;

public class LocaleLanguageTests
{
    /// <summary>
    /// Only simplified Chinese is offered, and a script tag outweighs the region: zh_Hans_HK gives
    /// schinese, while zh_Hant_CN gives null.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "russian")]
    [InlineData("", "", "ja_JP.UTF-8", "japanese")]
    [InlineData(null, null, "zh_CN.UTF-8", "schinese")]
    [InlineData(null, null, "zh_SG", "schinese")]
    [InlineData(null, null, "zh_Hans_HK", "schinese")]
    [InlineData(null, null, "zh_TW.UTF-8", null)]
    [InlineData(null, null, "zh_Hant_CN", null)]
    [InlineData(null, null, "cs_CZ.UTF-8", "czech")]
    [InlineData(null, null, "nb_NO.UTF-8", "norwegian")]
    [InlineData(null, null, "nn_NO", "norwegian")]
    [InlineData(null, null, "no_NO", "norwegian")]
    [InlineData(null, null, "nl_BE.UTF-8", "dutch")]
    [InlineData(null, null, "pl_PL.UTF-8", "polish")]
    [InlineData(null, null, "ga_IE.UTF-8", "irish")]
    [InlineData(null, null, "fr_CA.UTF-8@euro", "french")]
    [InlineData(null, null, "en_GB.UTF-8", "english")]
    [InlineData(null, null, "de_DE.UTF-8", null)]
    [InlineData(null, null, "C.UTF-8", null)]
    [InlineData(null, null, null, null)]
    // LC_ALL wins over everything, LC_MESSAGES over LANG; the first one set decides even when it names no language.
    [InlineData("fr_FR.UTF-8", "ru_RU.UTF-8", "pl_PL.UTF-8", "french")]
    [InlineData(null, "ru_RU.UTF-8", "pl_PL.UTF-8", "russian")]
    [InlineData("", "ja_JP", "pl_PL.UTF-8", "japanese")]
    [InlineData("C", "ru_RU.UTF-8", "pl_PL.UTF-8", null)]
    [InlineData(null, "POSIX", "pl_PL.UTF-8", null)]
    public void The_locale_chooses_one_of_the_ten_languages_or_none(string? lcAll, string? lcMessages, string? lang, string? expected)
    {
        // The lookup is passed in as a function, so a dictionary can answer for the environment
        // and the real variables stay untouched. An empty LC_ALL is passed over like an unset one.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, Locale_language.From_environment(n => env.GetValueOrDefault(n)));
    }
}
