using Pathway.Module.Net;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.NftPopups;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.NftCorner;

namespace Pathway.Module.Tests.NftPopups;

/// <summary>The tutor popup opened from the corner on one of the user's tutors, found by what it is.</summary>
public static class TutorPopupScene
{
    extension(ModuleScene scene)
    {
        /// <summary>The user's tutors as the server lists them.</summary>
        public async Task<List<NFTChillItemDetailData>> TutorsAsync(string user)
        {
            var answer = await scene.GetAsync(CallApi.GET_INVENTORY, user);
            return [.. answer.data!.items.Where(i => i.type == MainScreenController.TYPE_TUTOR)];
        }

        /// <summary>Opens the tutor popup on the item through the corner, as a cell tap does, and waits until it is open.</summary>
        public PopupTutor OpenTutorPopup(int itemId)
        {
            scene.Nft.OpenItemPopup(MainScreenController.TYPE_TUTOR, itemId);
            return scene.WaitForPopup<PopupTutor>();
        }
    }
}
