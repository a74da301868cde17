// Presses models flat onto the ground along the sun's rays.
#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 4) in mat4 toWorld;
uniform mat4 toMask;

void main() {
  gl_Position = (toWorld * vec4(position, 1.0)) * toMask;
}
#else
out vec4 result;

void main() {
  result = vec4(1.0);
}
#endif
