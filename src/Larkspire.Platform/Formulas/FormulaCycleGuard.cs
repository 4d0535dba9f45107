namespace Larkspire.Platform.Formulas;

/// <summary>
/// A formula that reaches itself again would recurse until the process dies of a stack overflow, which nothing can catch,
/// so every reference is resolved as the evaluator will resolve it and cycles are refused before anything runs.
/// </summary>
internal static class FormulaCycleGuard
{
    public static void Check(FormulaNode root, string rootText)
    {
        var edges = new Dictionary<FormulaNode, List<FormulaNode>>();
        foreach (var node in FormulaNode.All(root))
        {
            edges[node] = ResolveReferences(node, rootText);
        }

        var state = new Dictionary<FormulaNode, bool>();
        var path = new List<FormulaNode>();
        foreach (var node in edges.Keys)
        {
            Visit(node, edges, state, path, rootText);
        }
    }

    // A name resolves to the sub-formula of that name defined at the outermost node on the way from the root,
    // because outer parameters overwrite inner ones when a sub-formula is evaluated.
    private static List<FormulaNode> ResolveReferences(FormulaNode node, string rootText)
    {
        var line = node.LineFromRoot();
        var targets = new List<FormulaNode>();
        foreach (var name in node.Identifiers)
        {
            var target = line.Select(holder => holder.Child(name)).FirstOrDefault(found => found is not null);
            if (target is null)
            {
                continue;
            }

            if (line.Contains(target))
            {
                var cycle = line.SkipWhile(n => n != target).Select(n => n.Path).Append(target.Path).ToList();
                throw new FormulaCycleException(rootText, cycle);
            }

            targets.Add(target);
        }

        return targets;
    }

    private static void Visit(FormulaNode node, Dictionary<FormulaNode, List<FormulaNode>> edges, Dictionary<FormulaNode, bool> state,
        List<FormulaNode> path, string rootText)
    {
        if (state.TryGetValue(node, out var done))
        {
            if (!done)
            {
                var cycle = path.SkipWhile(n => n != node).Select(n => n.Path).Append(node.Path).ToList();
                throw new FormulaCycleException(rootText, cycle);
            }

            return;
        }

        state[node] = false;
        path.Add(node);
        foreach (var target in edges[node])
        {
            Visit(target, edges, state, path, rootText);
        }

        path.RemoveAt(path.Count - 1);
        state[node] = true;
    }
}
