using Xunit;
namespace Pathway.Ui.Tests.Raylib;

/// <summary>Window tests share one window and never run in parallel.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "raylib window";
}
