/*
 * Turns labels into probes: a string-table key, with a function for its arguments where the text
 * has places to fill. The caller binds each probe to its label and measures the result before
 * asking for the next. Labels are recognised by component, by object name and by the names of
 * their parents, so renaming a scene object silently drops its probes. Labels that match nothing
 * yield nothing.
 */
using Difframa.Content.Texts;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.TextValidation;

/// <summary>
/// Labels whose text is chosen while the game runs (the chosen level's name, how far the
/// player got, the photo's file): every text each of them can show, to be measured too.
/// </summary>
internal static class Text_probes
{
    // A photo's path as the game writes it, with a long level name.
    private const string Sample_photo = "/home/player/Pictures/Difframa/Childhood_fears_1_012.png";
    private const string Sample_error = "the disk is full";

    /// <summary>
    /// Runs lazily: a label is examined only when the caller asks for the next probe, after the
    /// previous text has been bound. Branches are tried from the top and the first match decides,
    /// so the order matters where names could overlap.
    /// </summary>
    public static IEnumerable<(Text Label, string Key, Func<object?[]>? Args)> For(IEnumerable<Text> labels)
    {
        foreach (var label in labels)
        {
            // A label without a parent gets an empty parent name, which matches none of the parent
            // names below; branches that test only the label's own name still work.
            string name = label.GameObject.Name, parent = label.Transform.Parent?.GameObject.Name ?? "";
            // A typewriter's label fills letter by letter; its whole text must fit.
            if (label.GameObject.GetComponent<Tutorial_typed_text>() is { key.Length: > 0 } typed)
            {
                // Null arguments mean the text is shown as it stands in the table.
                yield return (label, typed.key, null);
            }
            else if (name == "Level_name")
            {
                for (int row = 0; row < Level_Index.Playable.Count; row++)
                {
                    var level = Level_Index.Playable[row];
                    // Copied inside the loop because the closure captures it: "row" is one
                    // variable shared by all iterations, and a delegate called later would see its
                    // final value. Numbers shown start at 1, so row 0 gives 1.
                    int n = row + 1;
                    yield return (label, "map.level_title", () => new object?[] { n, Localized.Level_name(level) });
                }
            }
            else if (name == "Level_status")
            {
                foreach (var key in new[] { "map.status_complete", "map.status_stage_1", "map.status_stage_2" })
                    yield return (label, key, null);
            }
            else if (name == "Text" && parent == "Title" && label.Transform.Parent?.Parent?.GameObject.Name == "Interface")
            {
                // A foreach variable is new in each iteration, so the closure may capture it
                // without a copy.
                foreach (var level in Level_Index.Playable)
                    yield return (label, "photo.title", () => new object?[] { Localized.Level_name(level) });
            }
            else if (name == "Text" && parent == "Confirmation")
            {
                yield return (label, "photo.saved", () => new object?[] { Sample_photo });
                yield return (label, "photo.failed", () => new object?[] { Sample_error });
            }
            else if (name == "Question" && parent == "Reset_confirm")
            {
                foreach (int stage in new[] { 1, 2 })
                    yield return (label, "menu.reset_stage_question", () => new object?[] { stage });
            }
            else if (name == "Label" && parent == "Locked_note")
            {
                // The low and high ends of the numbers tried: with 12 playable levels, 1 and 11.
                foreach (int island in new[] { 1, Level_Index.Playable.Count - 1 })
                    yield return (label, "menu.island_locked", () => new object?[] { island });
            }
            else if (name == "IAP_Purchaing_Text")
            {
                foreach (var key in new[] { Shop_base.Not_enough_key, Shop_base.No_video_key, Shop_base.Rewarded_coins_key, Shop_base.Rewarded_hint_key, Shop_base.Purchase_success_key, Shop_base.Purchase_failed_key })
                    yield return (label, key, null);
                // Kept apart from the keys above because this text takes two numbers, tried here
                // with four and six digits.
                yield return (label, Shop_base.Bought_hints_key, () => new object?[] { 1000, 100000 });
            }
            else if (name == "No_Video_Text")
            {
                yield return (label, AdTimer.No_video_key, null);
                yield return (label, AdTimer.Rewarded_key, null);
            }
            else if (Reward_probes(label, name, parent) is { } probes)
            {
                // A null from Reward_probes, for a label outside both panels or with an unlisted
                // name, lets the chain go on to the branch below.
                foreach (var probe in probes) yield return probe;
            }
            else if (name == "Version")
            {
                string version = label.Host.Application.Version;
                yield return (label, "menu.version", () => new object?[] { version });
            }
        }
    }

    // The reward panels' lines, with the largest amounts and balances they show.
    private static List<(Text, string, Func<object?[]>?)>? Reward_probes(Text label, string name, string parent)
    {
        // Both panels reuse object names such as "Message" and "Text", so the owning component
        // above the label tells them apart.
        bool daily = label.GetComponentInParent<DailyRewardsInterface>() is not null, wheel = label.GetComponentInParent<SpinWheelListener>() is not null;
        // Past this point a false "daily" means the wheel, so the switch needs only one flag; a
        // label under both would count as daily.
        if (!daily && !wheel) return null;
        // Read once while the probes are built, not inside the delegates, so probes have to be
        // requested again after a language change, as the caller does for each language.
        string unit = String_tables.Text("daily.unit");
        // In the doubled line, 1073741823 is int.MaxValue halved and rounded down, and the balance
        // is int.MaxValue itself, so both numbers have ten digits.
        return (name, parent, daily) switch
        {
            ("Message", "Box", true) => new()
            {
                (label, "daily.got", () => new object?[] { 500, unit }),
                (label, "daily.unlocked", () => new object?[] { unit }),
                (label, "daily.doubled", () => new object?[] { 1073741823, int.MaxValue }),
            },
            ("Message", "Reward_popup", false) => new()
            {
                (label, "wheel.congratulations", () => new object?[] { 500 }),
                (label, "wheel.doubled", null),
            },
            ("Time_due", _, true) => new()
            {
                (label, "daily.claim_prompt", null),
                (label, "daily.come_back", () => new object?[] { "23:59:59" }),
            },
            ("Text", "Message", true) => new() { (label, "daily.video_unavailable", null), (label, "daily.video_watched", null) },
            ("Text", "Message", false) => new() { (label, "wheel.video_unavailable", null) },
            _ => null,
        };
    }
}
