namespace Marblefall.Checks;

/// <summary>
/// A child started by <see cref="ChildProcess"/> ends when its parent does. The parent holds the write end of the
/// child's input open for the child's whole life and never writes to it; when the parent dies, however it dies, the
/// system closes that end and the child reads the end of its input. Without this a child held "until killed" (a
/// `moment` child) outlived a test process that crashed or was stopped, and kept its data directory busy.
/// </summary>
public static class ParentWatch
{
    /// <summary>Set by the parent in the child's environment; a child run by hand from a shell is left alone.</summary>
    public const string Variable = "MARBLEFALL_EXIT_WITH_INPUT";

    /// <summary>What a child exits with when its parent went away.</summary>
    public const int ParentGoneExitCode = 129;

    /// <summary>Starts watching the input when the parent asked for it.</summary>
    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") return;
        new Thread(WaitForEndOfInput) { IsBackground = true, Name = "parent watch" }.Start();
    }

    private static void WaitForEndOfInput()
    {
        using var input = Console.OpenStandardInput();
        var buffer = new byte[64];
        try
        {
            while (input.Read(buffer, 0, buffer.Length) > 0)
            {
                // The parent writes nothing; whatever comes is read and dropped.
            }
        }
        catch (IOException)
        {
            // A broken input is a parent gone too.
        }
        Environment.Exit(ParentGoneExitCode);
    }
}
