/*
 * Checks that the language tables agree on their keys and that a text lookup falls back in the
 * right order.
 */
using Difframa.Content.Texts;
using Difframa.Game;

namespace Difframa.Game.Tests.settings;

[Collection(Support.GameStaticsCollection.Name)]
public class StringTableTests
{
    [Fact]
    public void Every_language_carries_every_english_key_with_a_text()
    {
        // English is the reference; comparing both ways finds missing keys as well as stray ones.
        var english = Text_tables.Read("english");
        foreach (var lang in Text_tables.Keys)
        {
            var table = Text_tables.Read(lang);
            Assert.Empty(english.Keys.Except(table.Keys).Select(k => $"{lang}: {k} missing"));
            Assert.Empty(table.Keys.Except(english.Keys).Select(k => $"{lang}: {k} unknown"));
            Assert.Empty(table.Where(kv => string.IsNullOrWhiteSpace(kv.Value)).Select(kv => $"{lang}: {kv.Key} empty"));
            // Asked for separately, because a table already read holds each key once.
            Assert.Empty(Text_tables.Duplicate_keys(lang).Select(k => $"{lang}: {k} written twice"));
        }
    }

    [Fact]
    public void A_missing_text_falls_back_to_english_then_shows_the_error_text()
    {
        Text_tables.Load_all();
        Assert.Equal("English", String_tables.Text("language.self", "english"));
        Assert.Equal("Français", String_tables.Text("language.self", "french"));
        // An unknown language behaves like a missing text: English answers.
        Assert.Equal("English", String_tables.Text("language.self", "klingon"));
        Assert.Equal(String_tables.Missing, String_tables.Text("no.such.key", "french"));
    }
}
