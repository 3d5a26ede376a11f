// The scale (xy) and offset (zw) from a position to clip space.
uniform vec4 view;

const float DEPTH_RANGE = 256.0;

vec4 toClip(vec3 position) {
    return vec4(position.xy * view.xy + view.zw, position.z / DEPTH_RANGE, 1.0);
}
