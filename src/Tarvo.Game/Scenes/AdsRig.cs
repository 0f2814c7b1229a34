using Tarvo.Services;
using static Tarvo.Services.Advertisement;

namespace Tarvo.Scenes;

/// <summary>Adds the advertising facade to a scene, after the adapter that it starts.</summary>
public static class AdsRig
{
    public static void Add(SceneBuilder scene, IMediationService service)
    {
        var config = Content.Load<AdsConfig>(AdsConfig.Path);
        Adapters[] adapters = [new(scene.AddBound(new MediationAdAdapter(service, config.Mediation)), AdvType.Mediation)];
        scene.AddBound(
            new Advertisement(adapters, config.StartShowingAfterLevel, config.ShowAfterClicks, config.CooldownAfterShowingAnyAd));
    }

    /// <summary>For a scene that shows no advertisements.</summary>
    public static void AddEmpty(SceneBuilder scene) =>
        scene.AddBound(new Advertisement([new(scene.AddBound(new EmptyAdAdapter()), AdvType.Empty)], enableEmptyAdapter: true));
}
