/*
 * Makes the invariant culture the default, then exits with the command line's result.
 */
using System.Globalization;
using Quorvane.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

return CommandLine.Run(args, Launcher.Play, Console.Out, Console.Error);
