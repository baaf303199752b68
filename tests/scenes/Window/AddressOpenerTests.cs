/*
 * Runs AddressOpener with plain command-line programs in place of a browser and checks what
 * reaches them and what is logged. Open waits until the opener is no longer busy, so a test can
 * look at the results straight away.
 */
namespace Kestrune.Scenes;

public sealed class AddressOpenerTests : IDisposable
{
    readonly TestWorld test = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        folder.Delete(recursive: true);
        test.Dispose();
    }

    [Fact]
    public void AnAddressArrivesAsOneArgumentThatNoShellHasSeen()
    {
        // A shell would split and expand this name. One file with exactly this path shows that
        // touch got it unchanged.
        string address = Path.Combine(folder.FullName, "a b; echo \"$HOME\" & c");
        Open("touch", address);

        Assert.Equal(address, Assert.Single(folder.GetFiles()).FullName);
        Assert.Empty(test.LogEntries);
    }

    [Theory]
    [InlineData("false")]
    [InlineData("no-such-opener")]
    public void AFailureIsLogged(string program)
    {
        // One program starts and fails, the other cannot start.
        Open(program, "https://example.com");

        Assert.StartsWith("Could not open https://example.com.", Assert.Single(test.LogLines), StringComparison.Ordinal);
    }

    static void Open(string program, string address)
    {
        var opener = new AddressOpener(program);
        opener.Open(address);
        Assert.True(SpinWait.SpinUntil(IsDone, TimeSpan.FromSeconds(30)), "The opener never ended.");

        bool IsDone()
        {
            opener.ReportFailures();
            return !opener.IsBusy;
        }
    }
}
