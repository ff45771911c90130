using System.Text.Json.Nodes;
using Zidir.Enemies;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Data;

/// <summary>A data folder holding a copy of a data folder's template files (the enemy kinds' by default), to spoil one field at a time.</summary>
sealed class EnemyTemplateCopy : IDisposable
{
    readonly TempFolder folder = new();
    readonly string templates;

    public EnemyTemplateCopy(string root, string templates = EnemyTemplateFiles.Folder)
    {
        this.templates = templates;
        string from = Path.Combine(root, templates);
        foreach (string file in Directory.EnumerateFiles(from))
            folder.With(Path.Combine(templates, Path.GetFileName(file)), System.IO.File.ReadAllText(file));
    }

    public string Root => folder.Path;

    public string File(string kind) => Path.Combine(folder.Path, templates, kind + ".json");

    public void Edit(string kind, Action<JsonNode> change)
    {
        JsonNode node = JsonNode.Parse(System.IO.File.ReadAllText(File(kind)))!;
        change(node);
        System.IO.File.WriteAllText(File(kind), node.ToJsonString());
    }

    public void Dispose() => folder.Dispose();
}
