/*
 * Pins how Helper.RandomString turns bytes into characters by feeding it a predictable byte
 * source. With the counting source the result is exact, so a test can tell which bytes give a
 * character and which are dropped. Calls without a source can only be checked for their length and
 * their characters.
 */
namespace ScrewGame.Tests.Tracking.Device;

public class RandomStringTests
{
    /// <summary>Random bytes that count 0, 1, 2 ... 255 and around again.</summary>
    private static Action<Span<byte>> Counting()
    {
        var next = 0;
        return buffer =>
        {
            // The cast keeps the low eight bits, so 256 becomes 0 again. The counter lives in the
            // closure, so a second buffer goes on where the first ended.
            for (var i = 0; i < buffer.Length; i++) buffer[i] = (byte)next++;
        };
    }

    [Fact]
    public void Bytes_that_would_favour_the_first_characters_are_dropped()
    {
        var alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789".ToCharArray();

        var text = Helper.RandomString(256, alphabet, Counting());

        // 62 x 4 = 248: the bytes 0 to 247 each give a character, 248 to 255 give none, then 0 again.
        Assert.Equal(string.Concat(Enumerable.Range(0, 248).Select(b => alphabet[b % 62])), text[..248]);
        Assert.Equal("ABCDEFGH", text[248..]);
    }

    [Fact]
    public void The_alphabet_is_the_distinct_characters_and_every_byte_counts_for_two()
    {
        // 256 divides evenly by 2, so no byte is dropped: 0, 1, 2, 3 give a, b, a, b.
        Assert.Equal("abab", Helper.RandomString(4, ['a', 'b'], Counting()));
        Assert.Equal(24, Helper.RandomString(24, "aab").Length);
        Assert.All(Helper.RandomString(50, "aab"), c => Assert.Contains(c, "ab"));
        Assert.Equal("", Helper.RandomString(0, "xyz"));
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        Assert.Equal("length", Assert.Throws<ArgumentOutOfRangeException>(() => Helper.RandomString(-1, "ab")).ParamName);
        Assert.StartsWith("allowedChars may not be empty.", Assert.Throws<ArgumentException>(() => Helper.RandomString(3, "")).Message);
        var many = string.Concat(Enumerable.Range(0, 300).Select(i => (char)(0x100 + i)));
        Assert.StartsWith("allowedChars may contain no more than 256 characters.", Assert.Throws<ArgumentException>(() => Helper.RandomString(3, many)).Message);
    }
}
