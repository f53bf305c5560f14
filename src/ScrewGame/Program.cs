/*
 * Takes the level switch off the command line, then runs the desktop host with the other
 * arguments, or stops with the usage text.
 */
using Rivet.Desktop;
using ScrewGame;
using ScrewGame.Content;

var (level, rest, problem) = LevelSwitch.Read(args);
if (problem is not null)
{
    Console.Error.WriteLine(problem);
    Console.Error.Write(DesktopProgram.Usage(LevelSwitch.Usage));
    return DesktopProgram.BadCommandLine;
}
return DesktopProgram.Run(rest, engine =>
{
    if (level is { } number) GameContent.StartAtLevel(engine, number);
    else GameContent.Start(engine);
}, LevelSwitch.Usage);
