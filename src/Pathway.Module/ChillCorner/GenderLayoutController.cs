/*
 * Switches one figure between two states: a choice, with name plate and active button, and a
 * display, with clothes and no button. Both states shrink the clothing items to zero, and
 * StartScalingAllItem then pops them in. ChooseGenderScreenController uses the first state each
 * time it resets its view.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>One avatar figure: its button (for the choice), its name plate and its three clothing items.</summary>
public sealed class GenderLayoutController : Component
{
    public GamePlayController? controller;
    public bool isFemale;
    public Button? myBtn;
    public Node? nameTable;
    public Node? clothingsObj;
    public Label? nameTxt;
    public ClothingItemController? shirtItem;
    public ClothingItemController? trousersItem;
    public ClothingItemController? shoeItem;

    /// <summary>The half the figure belongs to while the choice is shown.</summary>
    public Node? home;

    public void InitChoosingGender()
    {
        nameTable?.SetActive(true);
        clothingsObj?.SetActive(false);
        if (myBtn is not null)
        {
            myBtn.Interactable = true;
        }

        SetItemData();
        var node = Node;
        // The figure hangs on the inner edge of its half, where the two halves meet. In a half 540
        // wide, 270 back from that edge is the middle for both figures.
        node.AnchorMin = node.AnchorMax = new Vector2(isFemale ? 1 : 0, 0.5f);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = new Vector2(isFemale ? -270 : 270, -75);
    }

    /// <summary>
    /// Leaves the node's anchors and position alone, so whoever shows the figure has to place it.
    /// </summary>
    public void InitNotChoosingGender()
    {
        nameTable?.SetActive(false);
        clothingsObj?.SetActive(true);
        if (myBtn is not null)
        {
            myBtn.Interactable = false;
        }

        SetItemData();
    }

    public void SetItemData()
    {
        foreach (var item in Items())
        {
            // The items stay active at zero scale, ready for Scaling to grow them.
            item.SetScaleZero();
            item.Node.SetActive(true);
        }
    }

    /// <summary>Shows the clothes and pops each item in; <paramref name="done"/> runs when the shoe item has settled.</summary>
    public void StartScalingAllItem(float duration, Action? done)
    {
        clothingsObj?.SetActive(true);
        shirtItem?.Scaling(duration, null);
        trousersItem?.Scaling(duration, null);
        if (shoeItem is null)
        {
            done?.Invoke();
            return;
        }

        // The three items run for the same time, a growth of duration plus a quarter to settle, so
        // the shoe can report for them all.
        shoeItem.Scaling(duration, done);
    }

    public void SetGenderName(string name)
    {
        if (nameTxt is not null)
        {
            nameTxt.Text = name;
        }
    }

    public IEnumerable<ClothingItemController> Items()
    {
        ClothingItemController?[] items = [shirtItem, trousersItem, shoeItem];
        // Missing items are left out; the order is shirt, trousers, shoe.
        return items.OfType<ClothingItemController>();
    }
}
