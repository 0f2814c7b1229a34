using Tarvo.Desktop;
using Tarvo.Screens;

return GameCommand.Run(args, options => DesktopHost.Run(options, Boot));

static void Boot(HostContext host) => host.Engine.Scenes.LoadNow("LoadingScene", scene =>
{
    var screen = new LoadingScreen();
    screen.VersionText.Text = $"v{App.Version}";
    scene.Add(screen.Root);
});
