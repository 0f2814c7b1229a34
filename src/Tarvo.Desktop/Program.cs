using Tarvo.Desktop;

return GameCommand.Run(args, options => DesktopHost.Run(options, Boot));

static void Boot(HostContext host) => host.Engine.Scenes.LoadNow("Title", scene =>
{
    scene.Add("Camera").Add(new Camera(size: 9.6f));
    scene.Add("Logo").Add(new SpriteRenderer(Content.Sprite("ui/logo")));
});
