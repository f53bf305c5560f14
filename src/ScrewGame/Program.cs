using Rivet.Desktop;
using ScrewGame.Content;

return DesktopProgram.Run(args, GameContent.Start);
