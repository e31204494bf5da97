using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

/// <summary>The NFT popups as a scene test sees them: spawned from the corner, opened, and waited for.</summary>
public static class NftPopupSceneExtensions
{
    extension(ModuleScene scene)
    {
        /// <summary>Steps until the popup of this type is open: shown, loaded and grown to full size.</summary>
        public T WaitForPopup<T>()
            where T : NftPopupBase
        {
            Assert.True(scene.StepUntil(() => scene.Popup<T>() is { } p && p.Node.ActiveSelf && !p.isScaling
                && p.loadingGO?.ActiveSelf != true && !scene.LoadingShown), $"{typeof(T).Name} did not open. Log:\n" + scene.LogTail());
            return scene.Popup<T>()!;
        }

        /// <summary>Steps until the popup of this type is hidden.</summary>
        public void WaitForClosed<T>()
            where T : NftPopupBase =>
            Assert.True(scene.StepUntil(() => scene.Popup<T>() is not { Node.ActiveSelf: true }), $"{typeof(T).Name} did not close. Log:\n" + scene.LogTail());

        /// <summary>Steps until the popup's action has ended (its guard released).</summary>
        public void WaitForAction(NftPopupBase popup) =>
            Assert.True(scene.StepUntil(() => !popup.IsBusy && popup.loadingGO?.ActiveSelf != true), "The action did not end. Log:\n" + scene.LogTail());
    }
}
