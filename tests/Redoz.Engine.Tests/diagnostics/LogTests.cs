/*
 * Checks that Log turns one marked-up message into either plain text or terminal escape codes.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.diagnostics;

public class LogTests
{
    /// <summary>
    /// A named colour maps to a basic code and a hex one to its decimal channels, #00ff00 giving
    /// 0;255;0. An unterminated tag or lone bracket passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("<color=red>hit</color> for 5", "hit for 5", "\u001b[31mhit\u001b[0m for 5")]
    [InlineData("<color=#00ff00>ok</color>", "ok", "\u001b[38;2;0;255;0mok\u001b[0m")]
    [InlineData("plain", "plain", "plain")]
    [InlineData("<color=red unterminated", "<color=red unterminated", "<color=red unterminated")]
    [InlineData("a < b", "a < b", "a < b")]
    public void ColourMarkUp_BecomesTerminalColour_OrIsStripped(string message, string plain, string ansi)
    {
        Assert.Equal(plain, Log.Strip(message));
        Assert.Equal(ansi, Log.ToAnsi(message));
    }
}
