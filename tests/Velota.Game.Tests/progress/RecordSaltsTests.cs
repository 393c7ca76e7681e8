/*
 * Checks four record salts by length and by character range, space to tilde, so a dropped or
 * unprintable character in a constant fails.
 */
using Velota.Game.Progress;

namespace Velota.Game.Tests.Progress;

public sealed class RecordSaltsTests
{
    [Theory]
    [InlineData(RecordSalts.Money, 27)]
    [InlineData(RecordSalts.Cars, 25)]
    [InlineData(RecordSalts.Tracks, 24)]
    [InlineData(RecordSalts.Paints, 18)]
    public void Each_salt_is_printable_ascii_of_its_records_length(string salt, int length)
    {
        Assert.Equal(length, salt.Length);
        Assert.All(salt, c => Assert.InRange(c, ' ', '~'));
    }
}
