using System.Collections;
using System.Reflection;
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Mail;
using Pathway.Module.NftCorner;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Host;

/// <summary>
/// Every template of the module, built once: each module component in its tree must have all its public view
/// fields (nodes, widgets, components, and lists or arrays of them) set, so a wiring removed from a template
/// fails here instead of being skipped by the code at run time.
/// </summary>
public class TemplateCompletenessTests
{
    /// <summary>The views a component may do without, each with its reason; everything else must be set.</summary>
    private static readonly Dictionary<Type, string[]> Optional = new()
    {
        // Answered by its two choices only; a popup without a close button is not closed by the back key.
        [typeof(ConfirmHideVideoPopupController)] = [nameof(PopupBase.closeBtn)],

        // A page with a back button of its own, which slides it out instead of the popup's close.
        [typeof(HowToPlayScreenController)] = [nameof(PopupBase.closeBtn)],

        // Closed by its own close button (and the back key), so the lessons view hears that it closed.
        [typeof(IntroductionPronunPopupController)] = [nameof(PopupBase.closeBtn)],

        // Closed by its agree button only.
        [typeof(EmailDetailPopupController)] = [nameof(PopupBase.closeBtn)],

        // A widget's second display is optional; every write goes to it when a screen gives one.
        [typeof(CountdownEnergyTime)] =
        [
            nameof(CountdownEnergyTime.secondEnergyCountTxt), nameof(CountdownEnergyTime.secondEnergyTimeTxt),
            nameof(CountdownEnergyTime.addEnergyGO2), nameof(CountdownEnergyTime.infinityGO2),
        ],

        // Not views of the template: the loader hands over the player marker, and the path takes its pieces
        // from the pool when it is built.
        // A listening path holds all its topics, so only the main arena's path has a paging badge.
        [typeof(InfinityScrollUI)] = [nameof(InfinityScrollUI.playerIcon), nameof(InfinityScrollUI.lstLevelPath), nameof(InfinityScrollUI.paging)],

        // Pooled pieces learn the path that took them when they are taken from the pool.
        [typeof(LevelPathController)] = [nameof(LevelPathController.scroller)],
        [typeof(LevelPointController)] = [nameof(LevelPointController.scroller)],
        // The figure in use is state, set once the avatar type is known.
        [typeof(Pathway.Module.ChillCorner.MainScreenController)] = [nameof(Pathway.Module.ChillCorner.MainScreenController.genderLayout)],
        // The missions popup closes with its own zoom button and backdrop; the two questions by their answers.
        [typeof(Pathway.Module.ChillCorner.MissionPopupController)] = [nameof(PopupBase.closeBtn)],
        [typeof(Pathway.Module.ChillCorner.ConfirmGenderPopupController)] = [nameof(PopupBase.closeBtn)],
        [typeof(Pathway.Module.ChillCorner.QuitPopupController)] = [nameof(PopupBase.closeBtn)],
    };

    public static TheoryData<string> TemplateNames => new(Templates(ModuleTemplates.CreateAll()).Keys);

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void Every_view_of_a_template_is_set(string name)
    {
        using var module = ModuleScene.WithoutServer();
        var root = Templates(ModuleTemplates.CreateAll())[name].Build(module.Controller);

        var unset = UnsetViews(root).Distinct().ToList();

        Assert.True(unset.Count == 0, $"{name} leaves views unset: {string.Join(", ", unset)}");
    }

    [Fact]
    public void A_template_built_inside_another_readies_its_views_once()
    {
        using var module = ModuleScene.WithoutServer();
        var inner = new ViewTemplate("inner", _ =>
        {
            var node = new Node();
            node.AddComponent(new CountsReady());
            return node;
        });
        var outer = new ViewTemplate("outer", c =>
        {
            var node = new Node();
            node.AddComponent(new CountsReady());
            node.AddChild(inner.Build(c));
            return node;
        });

        var root = outer.Build(module.Controller);

        Assert.Equal([1, 1], Components(root).OfType<CountsReady>().Select(c => c.Calls));
    }

    private static Dictionary<string, ViewTemplate> Templates(ModuleTemplates templates) =>
        typeof(ModuleTemplates).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(ViewTemplate) && f.GetValue(templates) is not null)
            .ToDictionary(f => f.Name, f => (ViewTemplate)f.GetValue(templates)!);

    private static IEnumerable<string> UnsetViews(Node root)
    {
        foreach (var component in Components(root).Where(c => c.GetType().Namespace?.StartsWith("Pathway.Module.", StringComparison.Ordinal) == true))
        {
            var type = component.GetType();
            var optional = Optional.GetValueOrDefault(type, []);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (IsView(field.FieldType) && !optional.Contains(field.Name) && IsUnset(field.GetValue(component)))
                {
                    yield return $"{type.Name}.{field.Name}";
                }
            }
        }
    }

    private static IEnumerable<Component> Components(Node node) =>
        node.Components.Concat(node.Children.SelectMany(Components));

    // Views are nodes and components; the central controller and the popups a screen spawns later are not
    // parts of a template.
    private static bool IsView(Type type)
    {
        var element = type.IsArray ? type.GetElementType()!
            : type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()[0]
            : type;
        return (typeof(Node).IsAssignableFrom(element) || typeof(Component).IsAssignableFrom(element))
            && !typeof(PopupBase).IsAssignableFrom(element)
            && !typeof(GamePlayController).IsAssignableFrom(element);
    }

    private static bool IsUnset(object? value) => value switch
    {
        null => true,
        IEnumerable items => !items.Cast<object?>().Any() || items.Cast<object?>().Any(i => i is null),
        _ => false,
    };

    private sealed class CountsReady : Component, IViewsReady
    {
        public int Calls { get; private set; }

        public void OnViewsReady() => Calls++;
    }
}
