using Rivet.Desktop;
using ScrewGame;

using var host = new DesktopHost(DesktopHostOptions.FromCommandLine(args));
host.Run(StartScene.Open);
