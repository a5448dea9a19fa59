/*
 * Checks that Log.ConsoleSink removes markup tags and sends Info to standard output and Warning to
 * standard error. The console writers are process-wide, so the constructor swaps in string writers
 * and Dispose restores the old ones.
 */
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Tests.Core;

[Collection(AloneCollection.Name)]
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these capture the writers in place
    /// before the swap.
    /// </summary>
    readonly TextWriter previousOut = Console.Out, previousError = Console.Error;
    readonly StringWriter stdout = new(), stderr = new();

    public LogTests()
    {
        Console.SetOut(stdout);
        Console.SetError(stderr);
    }

    public void Dispose()
    {
        Console.SetOut(previousOut);
        Console.SetError(previousError);
    }

    [Fact]
    public void The_console_gets_styled_lines_as_plain_text_messages_on_stdout_and_the_rest_on_stderr()
    {
        Log.ConsoleSink(LogLevel.Info, "<size=13><color=blue><b>Message: playerName changed </b></color></size>");
        Log.ConsoleSink(LogLevel.Warning, "<color=yellow>Warning: low</color>");

        // The space before the closing tag survives: tags are cut out, but the text is not
        // trimmed.
        Assert.Equal("Message: playerName changed " + Environment.NewLine, stdout.ToString());
        Assert.Equal("Warning: low" + Environment.NewLine, stderr.ToString());
    }
}
