/*
 * Reports null tests such as '?.', '??' and 'is null' on values whose type is Entity or derives
 * from it. Inspect runs for each registered kind of operation, picks out the value under test with
 * the spelling to quote, and reports it unless it has come through OrNull. Nothing here holds
 * mutable state, which matters because Inspect may run on several threads at once.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Brightmoor.Analyzers;

/// <summary>Refuses the null tests that can't see that a scene object or component has been destroyed.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedNullAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "BM0001",
        "This null test misses destroyed objects",
        "'{0}' takes a destroyed {1} for a live one: compare with '== null' or '!= null', or call '.OrNull()' first",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // A kind listed here needs its own arm in Inspect's switch, and an arm needs its kind
        // here: without the pair, that test goes unreported.
        context.RegisterOperationAction(
            Inspect,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.IsPattern,
            OperationKind.SwitchExpressionArm,
            OperationKind.CaseClause
        );
    }

    private static void Inspect(OperationAnalysisContext context)
    {
        // For an arm or a case label the value tested belongs to the enclosing switch; a label
        // lies within a section, hence two steps up.
        var (tested, spelling) = context.Operation switch
        {
            IConditionalAccessOperation access => (access.Operation, "?."),
            ICoalesceOperation coalesce => (coalesce.Value, "??"),
            ICoalesceAssignmentOperation assignment => (assignment.Target, "??="),
            IIsPatternOperation test when TestsForNull(test.Pattern) => (test.Value, "is null"),
            ISwitchExpressionArmOperation { Parent: ISwitchExpressionOperation choice } arm
                when TestsForNull(arm.Pattern) => (choice.Value, "null =>"),
            ICaseClauseOperation { Parent.Parent: ISwitchOperation choice } clause when TestsForNull(clause) => (
                choice.Value,
                "case null"
            ),
            _ => (null, ""),
        };
        if (tested != null && IsEntity(tested.Type) && !IsKnownAlive(tested))
        {
            context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Syntax.GetLocation(), spelling, tested.Type!.Name));
        }
    }

    /// <summary>
    /// HasValue is needed because an expression that is not constant also has a null Value.
    /// </summary>
    private static bool TestsForNull(ICaseClauseOperation clause) =>
        clause is ISingleValueCaseClauseOperation { Value.ConstantValue: { HasValue: true, Value: null } }
        || (clause is IPatternCaseClauseOperation patterned && TestsForNull(patterned.Pattern));

    /// <summary>
    /// 'not null' goes through the negated arm to the constant and gives true. An empty '{ }'
    /// counts only if it narrows nothing, so one that also tests for a derived type is let through.
    /// </summary>
    private static bool TestsForNull(IPatternOperation pattern) =>
        pattern switch
        {
            IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
            INegatedPatternOperation negated => TestsForNull(negated.Pattern),
            IBinaryPatternOperation binary => TestsForNull(binary.LeftPattern) || TestsForNull(binary.RightPattern),
            IRecursivePatternOperation { PropertySubpatterns.IsEmpty: true } empty =>
                SymbolEqualityComparer.Default.Equals(empty.MatchedType, empty.InputType),
            _ => false,
        };

    /// <summary>
    /// Climbs the base types until Entity is met or none is left. A type parameter counts through
    /// its constraints, as in 'where T : Entity'.
    /// </summary>
    private static bool IsEntity(ITypeSymbol? type) =>
        type switch
        {
            null => false,
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEntity),
            { Name: "Entity" } when type.ContainingNamespace.ToDisplayString() == "Brightmoor.Engine" => true,
            _ => IsEntity(type.BaseType),
        };

    /// <summary>
    /// Goes by the method's name alone. In 'a?.OrNull() ?? b' the '??' passes, while the '?.' is
    /// still inspected with 'a' as its value.
    /// </summary>
    private static bool IsKnownAlive(IOperation value) =>
        value switch
        {
            IInvocationOperation call => call.TargetMethod.Name == "OrNull",
            IConversionOperation conversion => IsKnownAlive(conversion.Operand),
            IConditionalAccessOperation access => IsKnownAlive(access.WhenNotNull),
            _ => false,
        };
}
