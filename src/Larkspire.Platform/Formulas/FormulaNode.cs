/*
 * Forms the tree that the cycle guard and the expression builder walk, with Parent leading up to
 * the root and Children leading down. The compiler creates a node first and adds its children
 * afterwards, so the tree is complete only when the root's Parse returns.
 */
using NCalc;

namespace Larkspire.Platform.Formulas;

/// <summary>One parsed formula of a tree, with the names it reads and its own sub-formulas.</summary>
internal sealed class FormulaNode
{
    public FormulaNode(string name, FormulaNode? parent, LogicalExpression parsed, IReadOnlySet<string> identifiers)
    {
        Name = name;
        Parent = parent;
        Parsed = parsed;
        Identifiers = identifiers;
    }

    public string Name { get; }

    public FormulaNode? Parent { get; }

    public LogicalExpression Parsed { get; }

    public IReadOnlySet<string> Identifiers { get; }

    public List<KeyValuePair<string, FormulaNode>> Children { get; } = [];

    /// <summary>
    /// Names joined from the root down, such as result.bonus.rate.
    /// </summary>
    public string Path => Parent is null ? Name : Parent.Path + "." + Name;

    public FormulaNode? Child(string name)
    {
        foreach (var child in Children)
        {
            if (child.Key == name)
            {
                return child.Value;
            }
        }

        return null;
    }

    /// <summary>The root first, this node last.</summary>
    public List<FormulaNode> LineFromRoot()
    {
        var line = new List<FormulaNode>();
        for (var node = this; node is not null; node = node.Parent)
        {
            line.Add(node);
        }

        // The walk went upwards; turned round, the first match in the list is the outermost
        // definition, which callers rely on.
        line.Reverse();
        return line;
    }

    /// <summary>The root first, then every sub-formula below it.</summary>
    public static IEnumerable<FormulaNode> All(FormulaNode root)
    {
        // The stack yields later children first: a root with children a and b gives root, b, a.
        var pending = new Stack<FormulaNode>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            yield return node;
            foreach (var child in node.Children)
            {
                pending.Push(child.Value);
            }
        }
    }
}
