// The clipping plane in world space. The side that its normal points to is cut away; a zero normal cuts nothing.

uniform vec3 _LimitPoint;
uniform vec3 _LimitNormal;

bool isBeyond(vec3 point, vec3 normal) { return dot(vPosition - point, normal) > 0.0; }

bool isBeyondLimit() { return isBeyond(_LimitPoint, _LimitNormal); }
