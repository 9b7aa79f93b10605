/*
 * Turns a rule's selector text into the Selector objects that the cascade matches against
 * elements. ParseList splits at commas, Parse walks one selector and joins its compounds, and
 * ParseCompound reads one run such as "button.big:hover". The last two share a cursor passed by
 * ref, left on the first character not taken. Unsupported syntax is passed up as null, on which
 * StyleSheet.Parse warns and skips the rule.
 */
namespace Engine.UI.Styles;

/// <summary>Parses the selector text of a rule (kind, #name, .class, :hover, :disabled, descendant and child).</summary>
internal static class SelectorParser
{
    /// <summary>The selectors of a comma-separated list, or null when any of them uses something not supported.</summary>
    public static List<Selector>? ParseList(string text)
    {
        List<Selector> selectors = new();
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Selector? selector = Parse(part);
            if (selector is null)
            {
                // One bad part discards the whole list: "a, b[c]" gives null, not just the
                // selector for "a".
                return null;
            }

            selectors.Add(selector);
        }

        return selectors.Count == 0 ? null : selectors;
    }

    private static Selector? Parse(string text)
    {
        List<CompoundSelector> compounds = new();
        List<bool> childOf = new();
        int i = 0;
        bool nextIsChild = false;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                i++;
                continue;
            }

            if (text[i] == '>')
            {
                // A child combinator needs a compound on its left and may not repeat, so "> a" and
                // "a > > b" are rejected. This also keeps childOf[0] false.
                if (compounds.Count == 0 || nextIsChild)
                {
                    return null;
                }

                nextIsChild = true;
                i++;
                continue;
            }

            // The character here is neither whitespace nor '>', so the call either takes at least
            // one character or returns null, and the loop ends.
            CompoundSelector? compound = ParseCompound(text, ref i);
            if (compound is null)
            {
                return null;
            }

            // Both lists grow together, so childOf[i] tells how compound i joins the one before
            // it: "a > b c" gives false, true, false.
            childOf.Add(nextIsChild);
            compounds.Add(compound);
            nextIsChild = false;
        }

        return compounds.Count == 0 || nextIsChild ? null : new Selector(compounds.ToArray(), childOf.ToArray());
    }

    private static CompoundSelector? ParseCompound(string text, ref int i)
    {
        string? kind = null;
        string? name = null;
        List<string> classes = new();
        bool hover = false;
        bool disabled = false;
        int start = i;
        while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] != '>')
        {
            char c = text[i];
            // A '*' leaves kind null, as in a compound without a kind; "*.big" parses, "*big" and
            // "a*" do not.
            if (c == '*' && i == start)
            {
                i++;
            }
            else if (c is '#' or '.' or ':')
            {
                i++;
                string word = ReadIdentifier(text, ref i);
                if (word.Length == 0)
                {
                    return null;
                }

                switch (c)
                {
                    case '#':
                        // A second #name replaces the first, while classes accumulate.
                        name = word;
                        break;
                    case '.':
                        classes.Add(word);
                        break;
                    case ':' when word == "hover":
                        hover = true;
                        break;
                    case ':' when word == "disabled":
                        disabled = true;
                        break;
                    default:
                        return null;
                }
            }
            else if (i == start && IsIdentifierChar(c))
            {
                kind = ReadIdentifier(text, ref i);
            }
            else
            {
                return null;
            }
        }

        return new CompoundSelector(kind, name, classes.ToArray(), hover, disabled);
    }

    private static string ReadIdentifier(string text, ref int i)
    {
        int start = i;
        while (i < text.Length && IsIdentifierChar(text[i]))
        {
            i++;
        }

        return text[start..i];
    }

    private static bool IsIdentifierChar(char c) => char.IsLetterOrDigit(c) || c is '-' or '_';
}
