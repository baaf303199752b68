namespace Facetry;

/// <summary>Finds the boxes that a ray passes through or grazes.</summary>
readonly struct RayProbe(Triple origin, Triple direction) : FaceTree.IProbe
{
    /// <summary>Far more than a hit on a face can lie outside the face's box.</summary>
    const double Margin = Vertex.TOL;

    public bool Meets(in Box box)
    {
        var enter = 0.0;
        var leave = double.PositiveInfinity;
        return Clip(box.Min.X - origin.X, box.Max.X - origin.X, direction.X, ref enter, ref leave)
            && Clip(box.Min.Y - origin.Y, box.Max.Y - origin.Y, direction.Y, ref enter, ref leave)
            && Clip(box.Min.Z - origin.Z, box.Max.Z - origin.Z, direction.Z, ref enter, ref leave);
    }

    /// <summary>Narrows the stretch of the ray to what lies between two walls; false when nothing is left.</summary>
    static bool Clip(double low, double high, double step, ref double enter, ref double leave)
    {
        low -= Margin;
        high += Margin;
        if (step == 0) return low <= 0 && high >= 0;

        enter = Math.Max(enter, (step > 0 ? low : high) / step);
        leave = Math.Min(leave, (step > 0 ? high : low) / step);
        return enter <= leave;
    }
}
