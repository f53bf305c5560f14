using Rivet.Desktop;
using ScrewGame.Content;

using var host = new DesktopHost(DesktopHostOptions.FromCommandLine(args));
host.Run(GameContent.Start);
