namespace Korvane.Engine;

/// <summary>
/// An asset, or a part of one, with rules of its own. Loading asks every such object in the file, however deep it
/// lies, so each checks only its own fields and names them as the file does.
/// </summary>
public interface IValidated
{
    void Validate(ContentFaults faults);
}
