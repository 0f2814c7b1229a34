/*
 * Passes the command a way to play that returns the process's exit code.
 */
using Tarvo.Desktop;

return GameCommand.Run(args, options => DesktopHost.Run(options, DesktopGame.Boot));
