/*
 * Runs a bare window at the host options' default size until it closes.
 */
using Rivet.Desktop;
using Rivet.Desktop.Benchmarks.AtRest;

var size = new DesktopHostOptions();
using var window = new BareWindow(size.WindowWidth, size.WindowHeight);
window.Run();
