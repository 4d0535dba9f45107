using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tutorial;

/// <summary>The documents a host with the tutorial module needs, as shipped.</summary>
internal static class TutorialBackend
{
    public static void ShipDocuments(AssetsFixture assets)
    {
        assets.ShippedPropertySet("tutorials");
        assets.ShippedPropertySet("contextTutorials");
        assets.ShippedPropertySet("items");
        assets.ShippedCatalogue("tutorialRewards");
    }
}
