namespace Rivet.Desktop;

/// <summary>
/// Tells whoever started the program when its first frame reached the window: with <see cref="Variable"/>
/// set in the environment, the first present writes <see cref="Line"/> to the console. The start-up
/// benchmark times the program from its start to this line; without the variable nothing is written.
/// </summary>
public sealed class FirstFrameMark
{
    public const string Variable = "RIVET_FIRST_FRAME_MARK";

    public const string Line = "first frame shown";

    private bool _pending = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Called after each present; writes the line after the first.</summary>
    public void Presented()
    {
        if (!_pending) return;
        _pending = false;
        Console.Out.WriteLine(Line);
        Console.Out.Flush();
    }
}
