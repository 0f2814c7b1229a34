/*
 * Tests injection into fields marked Inject: the scene's own bindings come first, then the
 * project's, and a missing one stops the load. Base and Derived each hold a private field, so both
 * levels of the class must be filled.
 */
namespace Korvane.Engine.Tests;

public sealed class ContainerTests : HostedTest
{
    [Fact]
    public void A_scene_is_injected_whole_before_creation_from_its_own_bindings_then_those_of_the_project()
    {
        Host.Engine.Scenes.InstallProject(project =>
        {
            // The scene binds a string too, and its value must win; the Version comes from here.
            project.Bind("project");
            project.Bind(new Version(1, 0));
        });
        var inactive = new Derived();
        Host.Load(scene =>
        {
            scene.Bindings.Bind("scene");
            // Created ahead of the inactive component, yet it must find that component's fields
            // filled.
            scene.Add("First").Add(StepProbe.On("create", () => Note(inactive.Received)));
            scene.Add("Second").AddChild("Off").Add(inactive).SceneObject.SetActive(false);
        });
        AssertTrace("scene/1.0");
    }

    [Fact]
    public void A_missing_binding_names_the_type_and_who_needs_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Host.Load(scene => scene.Add("Needy").Add(new Derived())));
        Assert.Matches("Version.*Needy", error.Message);
    }

    private class Base : Component
    {
        [Inject] private readonly Version _version = null!;

        protected Version Version => _version;
    }

    private sealed class Derived : Base
    {
        [Inject] private readonly string _text = null!;

        public string Received => $"{_text}/{Version}";
    }
}
