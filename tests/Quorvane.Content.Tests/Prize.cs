/*
 * A record fixture with a text id, a table-row reference and an optional node.
 */
using Quorvane.Core;

namespace Quorvane.Content.Tests;

[TemplateRecord]
public sealed class Prize
{
    [TextId]
    public int Title;

    [TableRow("Item", "Goods")]
    public string Item = "";

    public Node? Shelf;
}
