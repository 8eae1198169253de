/*
 * Checks how DataFolder picks the directory for saved data. The environment lookup, the
 * special-folder lookup and the Windows flag are all passed in as arguments, so both platforms'
 * rules run on any machine. Attribute arguments must be constants, so the cases use tokens that
 * Expand and Xdg turn into real paths at run time. Resolve puts an explicit override first and
 * otherwise gives the same result as Default.
 */
namespace Redoz.Engine.Tests;

public class DataFolderTests
{
    // Built from this machine's root so that "absolute" means the same on every platform the tests run on.
    private static readonly string root = Path.GetPathRoot(Path.GetFullPath(Path.GetTempPath()))!;
    private static readonly string home = Path.Combine(root, "home", "player");
    private static readonly string appData = Path.Combine(root, "users", "player", "roaming");
    private static readonly string xdgAbsolute = Path.Combine(root, "xdg", "data");

    /// <summary>
    /// Slashes are converted last, so the templates can be written with '/' and still match the
    /// platform's separator.
    /// </summary>
    private static string Expand(string template) => template
        .Replace("{xdg}", xdgAbsolute)
        .Replace("{home}", home)
        .Replace("{appdata}", appData)
        .Replace('/', Path.DirectorySeparatorChar);

    /// <summary>
    /// Just the "{abs}" token is replaced; null, empty and relative values pass through unchanged,
    /// because those are cases under test.
    /// </summary>
    private static string? Xdg(string? token) => token == "{abs}" ? xdgAbsolute : token;

    /// <summary>
    /// Throwing for other folders makes a test fail if the code under test asks for one it
    /// shouldn't need.
    /// </summary>
    private static string Folder(Environment.SpecialFolder which) => which switch
    {
        Environment.SpecialFolder.UserProfile => home,
        Environment.SpecialFolder.ApplicationData => appData,
        _ => throw new ArgumentOutOfRangeException(nameof(which), which, "not expected to be asked for"),
    };

    /// <summary>
    /// An absolute XDG_DATA_HOME wins, even with the Windows flag set. A null, empty or relative
    /// value is ignored, and the platform's own folder is used.
    /// </summary>
    [Theory]
    [InlineData("{abs}", false, "{xdg}/redoz")]
    [InlineData("{abs}", true, "{xdg}/redoz")]
    [InlineData(null, false, "{home}/.local/share/redoz")]
    [InlineData("", false, "{home}/.local/share/redoz")]
    [InlineData("relative/data", false, "{home}/.local/share/redoz")]
    [InlineData(null, true, "{appdata}/redoz")]
    [InlineData("relative/data", true, "{appdata}/redoz")]
    public void DefaultFollowsTheEnvironment(string? xdg, bool windows, string expected)
    {
        string? value = Xdg(xdg);
        string actual = DataFolder.Default(name => name == "XDG_DATA_HOME" ? value : null, Folder, windows);
        Assert.Equal(Expand(expected), actual);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoKnownHomeIsAnErrorRatherThanARelativePath(bool windows)
    {
        // Environment.GetFolderPath reports an unavailable folder as an empty string. Combining
        // that with "redoz" would give a path relative to the current directory, so an exception
        // is expected.
        Assert.Throws<InvalidOperationException>(() => DataFolder.Default(_ => null, _ => "", windows));
    }

    [Theory]
    [InlineData("saves", false)]
    [InlineData("{abs}", false)]
    [InlineData("{abs}", true)]
    public void OverrideWinsAndIsMadeAbsolute(string overrideDir, bool windows)
    {
        string given = Xdg(overrideDir)!;
        // XDG_DATA_HOME is set as well, which shows that the override beats it. For "saves", the
        // expected path is built from the current directory.
        string actual = DataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdgAbsolute : null, Folder, windows);
        Assert.Equal(Path.GetFullPath(given), actual);
        Assert.True(Path.IsPathFullyQualified(actual));
    }

    /// <summary>
    /// An override of nothing but spaces counts as none.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void NoOverrideFallsBackToTheDefault(string? overrideDir)
    {
        string actual = DataFolder.Resolve(overrideDir, _ => null, Folder, windows: false);
        Assert.Equal(Expand("{home}/.local/share/redoz"), actual);
    }
}
