namespace Redoz.Engine;

/// <summary>Lets any renderer's layer be set by name, as content names layers.</summary>
public static class RendererSortingLayerName
{
    extension(Renderer renderer)
    {
        /// <summary>The <see cref="SortingLayers"/> name of <see cref="Renderer.sortingLayer"/>.</summary>
        public string sortingLayerName
        {
            get => SortingLayers.ValueToName(renderer.sortingLayer);
            set => renderer.sortingLayer = SortingLayers.NameToValue(value);
        }
    }
}
