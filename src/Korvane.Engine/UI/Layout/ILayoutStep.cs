namespace Korvane.Engine;

/// <summary>
/// A component that sizes or places things. Widths are handed down the tree, then sizes gathered on the way back up.
/// </summary>
internal interface ILayoutStep
{
    void BeforeChildren()
    {
    }

    void AfterChildren();
}
