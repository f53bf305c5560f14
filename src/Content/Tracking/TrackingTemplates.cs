using Rivet.Assets;
using ScrewGame.Services;

namespace ScrewGame.Content.Tracking;

/// <summary>The attribution client's object. Its developer key is a setting of the build, read from the
/// service settings when the object is made, never a literal here.</summary>
internal static class TrackingTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(new ObjectTemplate(MyKeys.Prefabs.AppsFlyerObject, go =>
        {
            go.AddComponent<DontDestroyOnLoad>();
            var controller = go.AddComponent<AppsFlyerController>();
            controller.devKey = OutsideServices.Current.Settings.AppsFlyerDevKey;
        }));
    }
}
