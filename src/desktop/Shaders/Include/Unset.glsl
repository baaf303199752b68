// A number that a sprite was never given arrives as -10000, and means "off".
float zeroIfUnset(float value) { return value <= -9999.0 ? 0.0 : value; }
