using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

/// <summary>The NFT chill corner as a scene test sees it: opened from the user's main arena, loaded and slid in.</summary>
public static class NftSceneExtensions
{
    extension(ModuleScene scene)
    {
        public MainScreenController Nft =>
            scene.Controller.nftChillMainScr as MainScreenController ?? throw new InvalidOperationException("No NFT chill corner screen.");

        /// <summary>Opens the user's main arena, then the NFT chill corner through the loader, and waits until it is shown.</summary>
        public MainScreenController OpenNftCorner(string user = "demo", string language = "en")
        {
            scene.OpenMainArena(user, language: language);
            scene.WaitForMap();
            // The main arena's own way out (its path stops placing the marker first).
            scene.Screen.MoveViewToNFTChillScreen();
            scene.WaitForNft();
            return scene.Nft;
        }

        /// <summary>Steps until the corner has loaded (cover and loading overlay gone) and its blocks have slid in.</summary>
        public void WaitForNft()
        {
            Assert.True(scene.StepUntil(() => scene.Controller.nftChillMainScr is MainScreenController { isReloadingData: false, coverGO.ActiveSelf: false }
                && !scene.LoadingShown), "The NFT chill corner did not finish loading. Log:\n" + scene.LogTail());
            scene.StepFor(0.8f);
        }

        /// <summary>Steps until a reload the test started has ended.</summary>
        public void WaitForReload()
        {
            scene.Step();
            Assert.True(scene.StepUntil(() => !scene.Nft.isReloadingData), "The reload did not end. Log:\n" + scene.LogTail());
            scene.Step(2);
        }

        /// <summary>A POST of the reference server as a seeded user, read as an envelope.</summary>
        public async Task<Pathway.Module.Net.ReturnedMessage> PostAsync(string path, string body, string user)
        {
            using var http = ModuleScene.PinnedPictures(scene.Server.KeyPin);
            http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Server.DevTokens[user]);
            using var content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
            using var reply = await http.PostAsync(scene.Domain + path, content);
            return Pathway.Module.Net.JsonRecords.Read<Pathway.Module.Net.ReturnedMessage>(await reply.Content.ReadAsStringAsync())!;
        }

        /// <summary>The shown cells, in grid order.</summary>
        public List<InventoryItemController> ShownCells => [.. scene.Nft.lstInvenItem.Where(c => c.Node.ActiveSelf)];
    }
}
