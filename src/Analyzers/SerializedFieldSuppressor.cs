using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Analyzers;

/// <summary>
/// Fields marked <c>[Serialized]</c> are written by the asset reader, through reflection, so the compiler's "never
/// assigned", "make readonly" and "unused" notes are wrong about them; and their names are the data files' field
/// names, so the naming rule does not apply to them either. The kit's private fields that keep their design names,
/// an underscore and a capital (<c>_MaxUnlockedLevel</c>), pass the naming rule too; any other name breaks it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SerializedFieldSuppressor : DiagnosticSuppressor
{
    private const string AttributeName = "Engine.Assets.SerializedAttribute";

    private static readonly SuppressionDescriptor[] _rules =
    [
        Rule("CS0649", "it is assigned by the asset reader"),
        Rule("CS0169", "it is read and assigned by the asset reader"),
        Rule("CS0414", "it is read by the asset reader"),
        Rule("IDE0044", "the asset reader assigns it after construction"),
        Rule("IDE0051", "the asset reader uses it"),
        Rule("IDE0052", "the asset reader reads it"),
        Rule("IDE1006", "its name is the data file's field name"),
    ];

    private static readonly SuppressionDescriptor _designName =
        new("TINIDE1006D", "IDE1006", "A private field named '_' and a capital keeps its design name.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = ImmutableArray.Create(_rules).Add(_designName);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var attribute = context.Compilation.GetTypeByMetadataName(AttributeName);
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var rule = _rules.FirstOrDefault(r => r.SuppressedDiagnosticId == diagnostic.Id);
            var tree = diagnostic.Location.SourceTree;
            if (rule is null || tree is null)
            {
                continue;
            }
            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            var symbol = model.GetDeclaredSymbol(node, context.CancellationToken);
            if (symbol is IFieldSymbol or IPropertySymbol
                && symbol.GetAttributes().Any(a => SymbolEqualityComparer.Default.Equals(a.AttributeClass, attribute)))
            {
                context.ReportSuppression(Suppression.Create(rule, diagnostic));
            }
            else if (diagnostic.Id == "IDE1006" && IsDesignName(symbol))
            {
                context.ReportSuppression(Suppression.Create(_designName, diagnostic));
            }
        }
    }

    private static bool IsDesignName(ISymbol? symbol) =>
        symbol is IFieldSymbol { DeclaredAccessibility: Accessibility.Private, IsStatic: false } field
        && field.Name.Length > 1 && field.Name[0] == '_' && char.IsUpper(field.Name[1]);

    private static SuppressionDescriptor Rule(string id, string why) =>
        new("TIN" + id, id, $"A [Serialized] member is not flagged by {id}: {why}.");
}
