namespace Orvalin.Engine;

/// <summary>A group of templates that adds itself to the catalogue.</summary>
public interface ITemplateSet
{
    void Register(TemplateCatalog catalog);
}
