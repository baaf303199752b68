/*
 * Turns sound samples into repeatable broken input for parser tests. Both generators start from a
 * fixed seed, so a failing case comes back in the next run. Results are made lazily, while the
 * caller enumerates, with Pick choosing the elements and Mutate doing the damage.
 */
namespace Kestrune.Framework.Tests;

/// <summary>Seeded nonsense for the code that reads what comes from outside.</summary>
static class BadInput
{
    const int Count = 3000;
    const int MostEdits = 6;

    /// <summary>Sound texts after a few random edits; one in four is noise made of their characters.</summary>
    public static IEnumerable<string> Texts(params string[] samples)
    {
        var random = new RandomSource(seed: 1);
        // Sample characters keep their duplicates, so frequent ones are drawn more often. The
        // additions include a lone surrogate and the Turkish i letters.
        char[] alphabet = [.. string.Concat(samples), '\0', '\n', '\uD800', '\uFFFE', 'İ', 'ı'];
        for (int i = 0; i < Count; i++)
        {
            yield return i % 4 == 0
                ? string.Concat(Enumerable.Range(0, random.Range(0, 40)).Select(_ => Pick(random, alphabet)))
                : new(Mutate(random, [.. Pick(random, samples)], alphabet));
        }
    }

    /// <summary>Sound files after a few random edits.</summary>
    public static IEnumerable<byte[]> Files(params byte[][] samples)
    {
        var random = new RandomSource(seed: 1);
        byte[] alphabet = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        for (int i = 0; i < Count; i++) yield return Mutate(random, [.. Pick(random, samples)], alphabet);
    }

    static T Pick<T>(RandomSource random, T[] items) => items[random.Range(0, items.Length)];

    /// <summary>
    /// Edits the list in place, which is why callers pass a fresh copy of the sample.
    /// </summary>
    static T[] Mutate<T>(RandomSource random, List<T> items, T[] alphabet)
    {
        // An emptied list ends the edits early, as it has no index left to draw.
        for (int edits = random.Range(1, MostEdits + 1); edits > 0 && items.Count > 0; edits--)
        {
            int at = random.Range(0, items.Count);
            // Out of ten draws, one on average truncates, one removes, two insert and six replace.
            switch (random.Range(0, 10))
            {
                case 0:
                    items.RemoveRange(at, items.Count - at);
                    break;
                case 1:
                    items.RemoveAt(at);
                    break;
                case 2 or 3:
                    items.Insert(at, Pick(random, alphabet));
                    break;
                default:
                    items[at] = Pick(random, alphabet);
                    break;
            }
        }
        return [.. items];
    }
}
