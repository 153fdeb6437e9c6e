/*
 * Checks the flat table that one walk of a canvas fills against walks made object by object. Build
 * makes a small tree with a hidden branch and a nested canvas, PreOrder lists the objects that
 * should get rows, and the tests compare looks, subtree sizes and hashes by row number. Those row
 * numbers follow from the order in which Build creates the children, so adding or moving an
 * element there shifts the expected values. No window is needed.
 */
using System.Numerics;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>
/// One walk of a canvas gives every object the look a walk of its own subtree gives, in the painter's order,
/// and each row says how far its subtree reaches, so a panel shown from its texture skips exactly its own rows.
/// </summary>
public sealed class PanelLookTableTests
{
    private static (TestWorld World, GameObject Canvas, GameObject Panel, GameObject Hidden, UiText Label) Build()
    {
        // Filled in by the callback below; the null-forgiving return relies on Inline having run
        // it before it returns.
        GameObject? canvas = null, panel = null, hidden = null;
        UiText? label = null;
        var world = TestWorld.Inline(scene =>
        {
            canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            panel = Child(canvas, "Panel");
            panel.AddComponent<UiImage>();
            label = Child(panel, "Label").AddComponent<UiText>();
            label.Text = "Wolves 5 m";
            var row = Child(panel, "Row");
            Child(row, "Icon").AddComponent<UiImage>().Picture = "heart";
            Child(row, "Button").AddComponent<UiButton>();
            hidden = Child(panel, "Hidden");
            Child(hidden, "Inside").AddComponent<UiImage>();
            // Switched off after its child was added, so there is something below it that the walk
            // has to leave out.
            hidden.SetActive(false);
            Child(panel, "Nested").AddComponent<Canvas>();
            Child(canvas, "Other").AddComponent<UiImage>();
        });
        return (world, canvas!, panel!, hidden!, label!);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        go.Add<UiRect>(r => r.At(UiAnchor.TopLeft, new Vector2(5, 5), new Vector2(50, 20)));
        return go;
    }

    [Fact]
    public void Every_row_is_the_look_of_that_objects_own_walk_in_the_painters_order()
    {
        var (world, canvas, _, _, _) = Build();
        var ui = world.World.Ui;
        var table = new PanelLookTable();
        // The returned number is the row of the canvas's first child; the loop below advances it
        // in step with the expected order.
        int row = table.AddChildren(canvas, ui);
        var order = new List<GameObject>();
        // Starts at the children, because the canvas itself carries a Canvas component and
        // PreOrder would stop right there.
        foreach (var child in canvas.Transform.Children) PreOrder(child.GameObject, order);
        Assert.Equal(order.Count, table.Count);
        var px = new Rect(10, 12, 100, 40);
        for (int i = 0; i < order.Count; i++, row++)
        {
            var own = PanelLook.Fold(order[i], isRoot: false, ui, null);
            Assert.Equal(own, table[row].Look);
            // A look is independent of place; At adds the rectangle and scale to it and must give
            // what Of computes directly. Rows that are not drawn are left out of this check.
            if (own.Drawn) Assert.Equal(PanelLook.Of(order[i], px, 0.5f, ui), PanelLook.At(table[row].Look, px, 0.5f));
        }
    }

    [Fact]
    public void A_subtrees_rows_end_where_its_next_sibling_begins_and_hidden_ones_take_one_row()
    {
        var (world, canvas, panel, hidden, _) = Build();
        var table = new PanelLookTable();
        // A size counts the row itself, so a row's index plus its size is where its next sibling
        // starts: the panel at 0 with size 7 leads to "Other" at row 7.
        table.AddChildren(canvas, world.World.Ui);
        // Panel, label, row, icon, button, hidden (its child not walked), the nested canvas: then "Other".
        Assert.Equal(7, table[0].Size);
        Assert.False(table[5].Look.Drawn);
        Assert.Equal(1, table[5].Size);
        Assert.False(table[6].Look.Drawn); // a nested canvas draws in its own turn
        Assert.Equal(1, table[7].Size);
        Assert.Equal(8, table.Count);
        Assert.Equal(PanelLook.Of(panel, default, 1, world.World.Ui).Items, table[0].Look.Items);

        hidden.SetActive(true);
        table.Clear();
        table.AddChildren(canvas, world.World.Ui);
        // The 8 rows from before plus the child of the object now shown, which also takes that
        // object's size from 1 to 2.
        Assert.Equal(9, table.Count);
        Assert.Equal(2, table[5].Size);
    }

    [Fact]
    public void A_change_deep_inside_moves_every_row_above_it_and_no_other()
    {
        var (world, canvas, _, _, label) = Build();
        var table = new PanelLookTable();
        table.AddChildren(canvas, world.World.Ui);
        // ToList copies the hashes now. A lazy query would read the refilled table later and find
        // no difference.
        var before = Enumerable.Range(0, table.Count).Select(i => table[i].Look.Hash).ToList();
        label.Text = "Wolves 4 m";
        table.Clear();
        table.AddChildren(canvas, world.World.Ui);
        var after = Enumerable.Range(0, table.Count).Select(i => table[i].Look.Hash).ToList();
        // Rows can be compared by index because a new text adds and removes no objects.
        var moved = Enumerable.Range(0, before.Count).Where(i => before[i] != after[i]).ToList();
        Assert.Equal([0, 1], moved); // the panel and its label; the row, its children and the other panel stand
    }

    private static void PreOrder(GameObject go, List<GameObject> order)
    {
        // Added before the check, so a hidden object or nested canvas still has its own row while
        // its children have none.
        order.Add(go);
        if (!go.ActiveSelf || go.GetComponent<Canvas>() != null) return;
        foreach (var child in go.Transform.Children) PreOrder(child.GameObject, order);
    }
}
