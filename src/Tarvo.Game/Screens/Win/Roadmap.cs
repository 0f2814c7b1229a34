using Korvane.Extensions;

namespace Tarvo.Screens;

/// <summary>A strip with a cell for each win, and marks over the cells that bring something.</summary>
public sealed class Roadmap(Template<RoadmapElement> roadmapElementTemplate, Transform elementHolder) : Component
{
    private readonly Template<RoadmapElement> _roadmapElementTemplate = roadmapElementTemplate;
    private readonly Transform _elementHolder = elementHolder;
    private readonly List<RoadmapElement> _roadmapElements = [];
    private int _lastFilledElement;

    public void Setup(int elementsCount, int prefilledElements)
    {
        _elementHolder.DestroyAllChildren();
        _roadmapElements.Clear();
        for (var i = 0; i < elementsCount; i++)
        {
            var element = _roadmapElementTemplate.Instantiate(_elementHolder);
            element.SetProgress(i < prefilledElements ? 1f : 0f);
            element.SetIndicator(false);
            _roadmapElements.Add(element);
        }

        _lastFilledElement = prefilledElements - 1;
    }

    /// <summary>Fills the next cell, if one is left.</summary>
    public void AddProgress()
    {
        if (_lastFilledElement < _roadmapElements.Count - 1)
        {
            _roadmapElements[++_lastFilledElement].SetProgressSmooth(1f);
        }
    }

    /// <summary>Without a sprite the cell keeps its template's icon.</summary>
    public void SetIndicator(int index, Sprite? sprite = null)
    {
        if (_roadmapElements.ElementAtOrDefault(index) is not { } element)
        {
            Log.Error($"[{nameof(Roadmap)}] element with index '{index}' not valid");
            return;
        }

        element.SetIndicator(true);
        if (sprite is not null)
        {
            element.SetIndicatorIcon(sprite);
        }
    }
}
