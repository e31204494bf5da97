/*
 * Feeds ten thousand damaged or odd envelopes to the JSON reader under both envelope types, to
 * show that bad input ends in a result and not in an exception or a hang. Mutate derives each text
 * from a written sample envelope, and the round number selects one of five kinds of damage. Just
 * one kind, replaced numbers, must also read successfully; for the others either result is
 * accepted.
 */
using System.Text;
using System.Text.RegularExpressions;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Xunit;

namespace Pathway.Module.Tests.Net;

public class JsonRecordsFuzzTests
{
    private static readonly string[] Fragments =
    [
        "{", "}", "[", "]", ",", ":", "\"", "null", "true", "1e999999", "-1e999999", "123456789012345678901234567890",
        "-0.0000000001", "\"\\ud800\"", "\"\\u0000\"", "{\"data\":", "\"stages\":[", "[[[[", "NaN", "\u0000", "\"Normal\":",
    ];

    /// <summary>
    /// Each entry must stay a valid JSON number, since the test demands that an envelope containing
    /// them still reads. Something like NaN belongs in Fragments instead.
    /// </summary>
    private static readonly string[] HugeNumbers =
    [
        "1e999999", "-1e999999", "123456789012345678901234567890", "-99999999999999999999.5", "2147483648", "-2147483649",
        "4.9e-324", "1E+308", "0.999999999999999999999", "-0", "1e-999999",
    ];

    [Fact]
    public async Task Random_and_mutated_envelopes_never_throw_or_hang()
    {
        var seed = JsonRecords.Write(JsonRecordsRoundTripTests.SampleEnvelope());
        // The loop runs on a pool thread because a synchronous parse that hangs cannot be
        // interrupted; waiting from outside lets the test fail anyway. An exception or failed
        // assertion inside comes out through the await.
        var run = Task.Run(() =>
        {
            // A fixed seed repeats the same sequence of choices on each run, so a failing text can
            // be reproduced.
            var rng = new Random(20261229);
            for (var n = 0; n < 10_000; n++)
            {
                var text = Mutate(seed, rng, n);
                var read = JsonRecords.TryRead<ReturnedMessage>(text, out _);
                JsonRecords.TryRead<otherMessage>(text, out _);
                // Out-of-range and oddly written numbers in a well-formed envelope still read as an envelope.
                Assert.True(n % 5 != 4 || read, text);
            }
        });

        // A deadlock guard only; how fast parsing is belongs to the benchmarks.
        await run.WaitAsync(TimeSpan.FromMinutes(2));
    }

    /// <summary>
    /// The remainder of n picks the kind: 0 cuts the text, 1 nests deeply, 2 joins fragments, 4
    /// swaps numbers, and 3 falls to default, which damages characters. Round 14, for example,
    /// gives 14 % 5 = 4.
    /// </summary>
    private static string Mutate(string seed, Random rng, int n)
    {
        switch (n % 5)
        {
            case 0:
                // The upper bound is exclusive, so the result is at least one character short and
                // may be empty.
                return seed[..rng.Next(seed.Length)];
            case 1:
                var depth = rng.Next(1, 3000);
                var open = rng.Next(2) == 0 ? "{\"data\":" : "[";
                // Brackets are balanced, so depth is the only strain. Depth 2 with "[" gives
                // {"type":"DATA","data":[[1]]}.
                return "{\"type\":\"DATA\",\"data\":" + Repeat(open, depth) + "1" + Repeat(open == "[" ? "]" : "}", depth) + "}";
            case 2:
                var sb = new StringBuilder();
                for (var i = rng.Next(1, 40); i > 0; i--)
                {
                    sb.Append(Fragments[rng.Next(Fragments.Length)]);
                }
                return sb.ToString();
            case 4:
                // The lookarounds match a number only as a whole value between JSON punctuation
                // and do not consume it, so neighbours in an array are each replaced and the
                // envelope stays well formed.
                return Regex.Replace(seed, @"(?<=[:\[,])-?\d+(\.\d+)?(?=[,\]}])", _ => HugeNumbers[rng.Next(HugeNumbers.Length)]);
            default:
                var chars = seed.ToCharArray();
                for (var i = rng.Next(1, 8); i > 0; i--)
                {
                    var at = rng.Next(chars.Length);
                    // Three equally likely edits: any UTF-16 unit, lone surrogates included; one
                    // of ten characters with meaning in JSON; or a copy of another character from
                    // the same text.
                    chars[at] = rng.Next(3) switch
                    {
                        0 => (char)rng.Next(0, 0x10000),
                        1 => "{}[]\",:0e-"[rng.Next(10)],
                        _ => chars[rng.Next(chars.Length)],
                    };
                }
                var text = new string(chars);
                // Swap a value's kind: numbers become objects, strings become arrays, and so on.
                return rng.Next(2) == 0
                    ? text.Replace(":0", ":{\"x\":[1,2]}").Replace(":\"\"", ":[{}]")
                    : text.Replace(":false", ":\"1e999\"").Replace(":{", ":[{").Replace("},\"", "}],\"");
        }
    }

    private static string Repeat(string s, int count) => new StringBuilder(s.Length * count).Insert(0, s, count).ToString();
}
