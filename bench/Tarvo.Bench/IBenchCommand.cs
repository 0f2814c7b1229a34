namespace Tarvo.Bench;

/// <summary>A measurement that is not a timed loop, run as <c>./bench.sh NAME</c>. Every class of this kind is found.</summary>
internal interface IBenchCommand
{
    string Name { get; }

    /// <summary>One line for the help.</summary>
    string Summary { get; }

    /// <summary>Takes the arguments after the name, and answers the exit code.</summary>
    int Run(string[] args);
}
