/*
 * Scans the module's C# files with Roslyn and turns each host action creation into a record that
 * can be compared with the guide's table. Scan finds the creations through IsHostAction and passes
 * each to Read, which takes the values from the object initializer. Constant evaluates them:
 * literals straight from the syntax, named constants by reflection on the loaded module assembly.
 * The scanned source and that assembly must therefore belong together, or names resolve to other
 * values.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Pathway.Module.Host;

namespace Pathway.Module.Tests.Host;

/// <summary>
/// Every place in the module's source that builds a host action and sends it, read from the syntax: the action's
/// name, its code and key when they are constants (null when computed), whether it carries an id, and whether it
/// goes through the hand-over (Push) or the report-only call (Ready). Names and keys written as constants are
/// resolved through the compiled module.
/// </summary>
public sealed record HostActionSender(string Where, string Name, int? Code, string? Key, bool CarriesId, string Via)
{
    public const string Push = "Push";
    public const string Ready = "Ready";

    private static readonly Assembly Module = typeof(GamePlayController).Assembly;

    /// <summary>All senders under the module's source folder; a sender that cannot be read is a failure, with its place.</summary>
    public static IReadOnlyList<HostActionSender> Scan(string moduleSourceFolder)
    {
        var senders = new List<HostActionSender>();
        // Build output folders are skipped, so generated files under them add no senders.
        foreach (var file in Directory.EnumerateFiles(moduleSourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)))
        {
            var root = CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file).GetRoot();
            foreach (var creation in root.DescendantNodes().OfType<BaseObjectCreationExpressionSyntax>().Where(IsHostAction))
            {
                // Roslyn counts lines from zero, so one is added to give the number an editor
                // shows.
                var line = creation.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                senders.Add(Read(creation, $"{Path.GetRelativePath(moduleSourceFolder, file)}:{line}"));
            }
        }

        return senders;
    }

    /// <summary>
    /// An explicit creation is recognised by its type name as written, wherever it stands. A bare
    /// new(...) names no type in the syntax, so it counts only as a direct argument of one of the
    /// two sending calls.
    /// </summary>
    private static bool IsHostAction(BaseObjectCreationExpressionSyntax creation) => creation switch
    {
        ObjectCreationExpressionSyntax explicitType => explicitType.Type.ToString() == nameof(ActionCallNativeData),
        ImplicitObjectCreationExpressionSyntax implicitType => SendingCall(implicitType) is not null,
        _ => false,
    };

    private static string? SendingCall(SyntaxNode creation)
    {
        // An argument's parent is the argument list and the parent of that is the call, so only a
        // creation passed directly matches; one stored in a variable first gives null.
        if (creation.Parent is not ArgumentSyntax { Parent.Parent: InvocationExpressionSyntax call })
        {
            return null;
        }

        // Covers the three ways to write the call: controller.Method(...), Method(...) and
        // controller?.Method(...).
        var method = call.Expression switch
        {
            MemberAccessExpressionSyntax member => member.Name.Identifier.Text,
            IdentifierNameSyntax name => name.Identifier.Text,
            MemberBindingExpressionSyntax binding => binding.Name.Identifier.Text,
            _ => null,
        };
        return method is nameof(GamePlayController.PushSectionToNative) or nameof(GamePlayController.WhenUILoadingCompleted) ? method : null;
    }

    private static HostActionSender Read(BaseObjectCreationExpressionSyntax creation, string where)
    {
        // An explicit creation outside both calls reaches the default branch and throws, so it
        // cannot drop out of the comparison silently.
        var via = SendingCall(creation) switch
        {
            nameof(GamePlayController.PushSectionToNative) => Push,
            nameof(GamePlayController.WhenUILoadingCompleted) => Ready,
            _ => throw new InvalidOperationException(
                $"{where}: a host action that is not passed straight to PushSectionToNative or WhenUILoadingCompleted."),
        };
        // A creation without an initializer gives an empty map and then fails below for want of a
        // name.
        var fields = (creation.Initializer?.Expressions ?? default)
            .OfType<AssignmentExpressionSyntax>()
            .ToDictionary(a => a.Left.ToString(), a => a.Right);
        // Ancestors run from the inside out, so this is the innermost type around the creation,
        // where an unqualified constant is looked up first.
        var type = creation.Ancestors().OfType<TypeDeclarationSyntax>().First();
        var name = fields.TryGetValue("actionName", out var nameExpr) ? Constant(nameExpr, type) as string : null;
        if (name is null)
        {
            throw new InvalidOperationException($"{where}: the action name is not a constant.");
        }

        // An omitted code counts as the constant 0, and an omitted key as "". Null arises only
        // when a value is assigned but cannot be resolved, so "not set" and "computed" stay apart.
        int? code = fields.TryGetValue("actionCode", out var codeExpr) ? Constant(codeExpr, type) as int? : 0;
        string? key = fields.TryGetValue("actionKey", out var keyExpr) ? Constant(keyExpr, type) as string : "";
        // The id is judged by whether data is assigned at all, not by what it holds.
        return new HostActionSender(where, name, code, key, fields.ContainsKey("data"), via);
    }

    // A literal, a negated literal, or a const field (of the enclosing type, or Type.FIELD); null when computed.
    private static object? Constant(ExpressionSyntax expression, TypeDeclarationSyntax enclosing)
    {
        switch (expression)
        {
            case LiteralExpressionSyntax literal:
                return literal.Token.Value;
            // The parser reads -1 as a minus sign applied to the literal 1, so negative codes need
            // this case of their own.
            case PrefixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.UnaryMinusExpression, Operand: LiteralExpressionSyntax { Token.Value: int n } }:
                return -n;
            case IdentifierNameSyntax identifier:
                return ConstField(TypeOf(enclosing), identifier.Identifier.Text);
            case MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax typeName } member:
                // The type is looked up by its simple name; if none or several in the module share
                // it, the value counts as computed rather than being guessed.
                var types = Module.GetTypes().Where(t => t.Name == typeName.Identifier.Text).ToList();
                return types.Count == 1 ? ConstField(types[0], member.Name.Identifier.Text) : null;
            default:
                return null;
        }
    }

    private static Type? TypeOf(TypeDeclarationSyntax declaration)
    {
        // Reflection needs the full name, so the nearest namespace is put in front; without a
        // namespace the bare type name is used.
        var ns = declaration.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString();
        return Module.GetType(ns is null ? declaration.Identifier.Text : ns + "." + declaration.Identifier.Text);
    }

    /// <summary>
    /// IsLiteral is true for const fields only, so a static readonly field gives null, as does an
    /// unknown type or name. FlattenHierarchy adds public and protected constants inherited from
    /// base types.
    /// </summary>
    private static object? ConstField(Type? type, string name) =>
        type?.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy) is { IsLiteral: true } field
            ? field.GetRawConstantValue()
            : null;
}
