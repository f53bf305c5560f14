using Rivet.Desktop;
using ScrewGame.Content;

return DesktopProgram.Run(args, engine => GameContent.Start(engine));
